/*
 * Generates the water levels and overwrites their table with the heading and one row for each.
 */
using WaterSort;

namespace Pomelu.Tools;

internal sealed class MakeWaterLevelsVerb : IVerb
{
    public string Name => "levels make water";

    public string Summary => "Writes the table of water sort levels again, from a fixed seed.";

    public int Run(string[] args)
    {
        if (args.Length > 0) throw new UsageException("This takes no arguments.");

        // The list counts from 0 and the table's IDs from 1, so the tutorial levels at its front
        // get 1 and 2.
        IEnumerable<string> rows = WaterGenerator.Make(GameParams._MaxLv).Select((level, index) => level.ToRow(index + 1));
        string file = Path.Combine(Resources.LocateContent(), "cfg", "levels", "lvdata.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, string.Join('\n', rows.Prepend(WaterLevel.TableHead)) + '\n');
        Console.WriteLine(file);
        return 0;
    }
}
