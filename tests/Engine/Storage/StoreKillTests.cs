/*
 * Kills a process in the middle of saving, again and again, and checks that what it leaves always
 * loads as one whole generation. KillWhileSaving starts this assembly under dotnet with itself as
 * startup hook, which leads the child into SaveUntilKilled. The child prints a line after its
 * first save, and the parent kills it a few milliseconds later, then opens the folder. StateOf
 * ties both sides together: it derives every value from the generation number, so a mix of two
 * generations can't compare equal.
 */
using System.Diagnostics;

namespace Pomelu.Tests.Engine;

public sealed class StoreKillTests
{
    private const int Folders = 4;
    private const int KillsPerFolder = 50;
    private const int MaxLifeMs = 20;
    private const int Keys = 40;
    private const string Generation = "generation";

    /// <summary>A child that nobody kills ends by itself after this.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Four folders run in parallel with 50 kills each, 200 in all. The folder's number seeds the
    /// waits, which range from 0 to 19 ms.
    /// </summary>
    [Fact]
    public void A_killed_store_always_loads_a_whole_state() => Enumerable.Range(0, Folders).AsParallel().ForAll(seed =>
    {
        using var installation = new Installation();
        string folder = installation.Options.DataFolder;
        var chance = new Random(seed);
        int last = 0;
        for (int kill = 0; kill < KillsPerFolder; kill++)
        {
            KillWhileSaving(folder, chance.Next(MaxLifeMs));

            // The file is disposed at the end of each round, as the next child could not open a
            // folder that is still held.
            using var file = new SaveFile(folder);
            Dictionary<string, object> found = file.Open();
            int generation = (int)found[Generation];
            Assert.Equal(StateOf(generation), found);
            // The child was killed only after a save of its own, so each round must get further
            // than the one before.
            Assert.True(generation > last, $"Generation {generation} was loaded after {last}.");
            Assert.Equal(found, SaveFormat.Decode(File.ReadAllBytes(Path.Combine(folder, SaveFile.Name))));
            last = generation;
        }
    });

    /// <summary>The child: changes every key in every frame, and writes a line once its first save is on the disk.</summary>
    internal static void SaveUntilKilled(string folder)
    {
        string path = Path.Combine(folder, SaveFile.Name);
        // Read before the store opens, so that a save left by the previous child isn't announced
        // as this one's. For a missing file this gives a fixed early date and doesn't throw.
        DateTime inherited = File.GetLastWriteTimeUtc(path);
        bool announced = false;
        Store.Open(folder);
        for (var life = Stopwatch.StartNew(); life.Elapsed < Patience; Thread.Sleep(1))
        {
            foreach ((string key, object value) in StateOf(Store.GetInt(Generation) + 1))
            {
                if (value is int number) Store.SetInt(key, number);
                else Store.SetString(key, (string)value);
            }

            Store.Commit();
            if (announced || File.GetLastWriteTimeUtc(path) == inherited) continue;
            Console.WriteLine("saving");
            announced = true;
        }

        // Exiting here keeps the child from going on to the test assembly's own entry point.
        Environment.Exit(1);
    }

    private static Dictionary<string, object> StateOf(int generation)
    {
        var state = new Dictionary<string, object> { [Generation] = generation };
        // Lengths vary by key and generation: in generation 1, key0 is padded to 31 characters and
        // key39 to 31 + 3783 = 3814. A width below the number's own length leaves it uncut.
        for (int i = 0; i < Keys; i++) state[$"key{i}"] = $"{generation}".PadRight((generation * 31 + i * 97) % 4000, '.');
        return state;
    }

    private static void KillWhileSaving(string folder, int lifeMs)
    {
        string tests = typeof(StoreKillTests).Assembly.Location;
        using Process child = Process.Start(new ProcessStartInfo("dotnet", [tests, folder])
        {
            Environment = { ["DOTNET_STARTUP_HOOKS"] = tests, ["DOTNET_EnableDiagnostics"] = "0" },
            RedirectStandardOutput = true,
        })!;
        // Blocks until the child has saved once. A child that ends early gives null here and fails
        // the test.
        Assert.Equal("saving", child.StandardOutput.ReadLine());
        Thread.Sleep(lifeMs);
        child.Kill();
        child.WaitForExit();
    }
}
