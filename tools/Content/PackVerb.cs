/*
 * Overwrites each .txt table directly inside one folder with its packed text, one table at a time,
 * so a failure midway leaves the earlier ones already packed.
 */
namespace Pomelu.Tools;

internal sealed class PackVerb : IVerb
{
    public string Name => "pack";

    public string Arguments => "FOLDER";

    public string Summary => "Packs every table (*.txt) in a folder, in place. The game reads tables packed or plain.";

    public int Run(string[] args)
    {
        if (args is not [var folder] || !Directory.Exists(folder)) throw new UsageException("Name one folder.");

        foreach (string table in Directory.GetFiles(folder, "*.txt"))
            File.WriteAllText(table, TablePacking.Pack(File.ReadAllText(table)));
        return 0;
    }
}
