/*
 * Renders each clip of SoundBank to a WAV file under the content folder, then writes the table
 * that lists them.
 */
namespace Pomelu.Tools.Sounds;

internal sealed class SoundsVerb : IVerb
{
    public string Name => "sounds";

    public string Summary => "Synthesises the clips in content/audio and writes the sound table.";

    public int Run(string[] args)
    {
        if (args.Length > 0) throw new UsageException("This verb takes no arguments.");

        string content = Resources.LocateContent();
        long totalBytes = 0;
        foreach ((string url, Recipe recipe) in SoundBank.Clips)
        {
            string path = Path.Combine(content, url + ".wav");
            byte[] file = WavFile.Encode(recipe.Render());
            // The encoding comes first, so a recipe that throws leaves its old file untouched.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, file);
            totalBytes += file.Length;
        }

        // Unlike the clip folders, "cfg" is not created here and must exist.
        File.WriteAllText(Path.Combine(content, "cfg", "sound.txt"), SoundBank.Table);
        Console.WriteLine($"Wrote {SoundBank.Clips.Count} clips, {totalBytes / 1e6:0.00} MB.");
        return 0;
    }
}
