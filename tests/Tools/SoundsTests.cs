/*
 * Holds the shipped sound table and WAV clips to the recipes in SoundBank, and checks the clips
 * for level, balance and clicks. Shipped finds a clip by its url in the content folder, and Decode
 * reads what follows the header as 16-bit samples.
 */
using System.Runtime.InteropServices;
using Pomelu.Tools.Sounds;

namespace Pomelu.Tests.Tools;

public class SoundsTests
{
    private const long BudgetBytes = 8_000_000;

    private static readonly string Content = Resources.LocateContent();

    [Fact]
    public void Shipped_table_and_clips_are_what_the_recipes_make()
    {
        Assert.Equal(SoundBank.Table, File.ReadAllText(Path.Combine(Content, "cfg", "sound.txt")));
        Assert.Distinct(SoundBank.Clips.Select(clip => clip.Recipe.Name));
        Assert.All(SoundBank.Clips, clip =>
        {
            short[] shipped = Shipped(clip.Url);
            short[] made = Decode(WavFile.Encode(clip.Recipe.Render()));
            // Zip would ignore the extra samples of a longer clip, so the lengths have to agree
            // first.
            Assert.Equal(made.Length, shipped.Length);

            // Another platform's sine may round a sample the other way.
            Assert.InRange(made.Zip(shipped, (first, second) => Math.Abs(first - second)).Max(), 0, 1);
        });
    }

    [Fact]
    public void Audio_folder_holds_only_listed_clips_and_keeps_to_its_budget()
    {
        FileInfo[] files = new DirectoryInfo(Path.Combine(Content, "audio")).GetFiles("*", SearchOption.AllDirectories);

        // Only the number of files is compared here; that a listed clip has its file shows when
        // the other tests read it.
        Assert.Equal(SoundBank.Clips.Count, files.Length);
        Assert.InRange(files.Sum(file => file.Length), 1, BudgetBytes);
    }

    [Fact]
    public void Every_clip_is_audible_centred_and_leaves_headroom() => Assert.All(SoundBank.Clips, clip =>
    {
        double[] samples = [.. Shipped(clip.Url).Select(sample => sample / (double)short.MaxValue)];

        Assert.InRange(samples.Max(Math.Abs), 0.1, 0.75);
        // The root mean square tells the level over the whole clip, where the peak above may come
        // from a single sample.
        Assert.InRange(Math.Sqrt(samples.Average(sample => sample * sample)), 0.01, 0.25);
        Assert.InRange(samples.Average(), -0.001, 0.001);
    });

    [Fact]
    public void No_clip_clicks_at_its_ends() => Assert.All(SoundBank.Clips, clip =>
    {
        const int Neighbours = 48;
        short[] samples = Shipped(clip.Url);
        if (clip.Recipe.LoopSeconds is null)
        {
            Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 2);
            return;
        }

        // The step across a loop's seam is no steeper than the wave that leads up to it.
        int steepest = Enumerable.Range(1, Neighbours).Max(i => Math.Abs(samples[^i] - samples[^(i + 1)]));
        // Twice the steepest of the last 48 steps is allowed: if that step is 300, the first
        // sample may lie up to 600 from the last.
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 2 * steepest);
    });

    private static short[] Shipped(string url) => Decode(File.ReadAllBytes(Path.Combine(Content, url + ".wav")));

    /// <summary>
    /// The cast takes bytes in the machine's own order, which matches a WAV file's on little-endian
    /// machines.
    /// </summary>
    private static short[] Decode(byte[] file) => [.. MemoryMarshal.Cast<byte, short>(file.AsSpan(WavFile.HeaderBytes))];
}
