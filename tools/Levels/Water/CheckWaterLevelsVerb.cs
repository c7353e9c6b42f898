/*
 * Checks the water levels that the arguments name inside a running engine, prints the faults to
 * the error stream, and returns 1 if there are any.
 */
using WaterSort;

namespace Pomelu.Tools;

internal sealed class CheckWaterLevelsVerb : IVerb
{
    public string Name => "levels check water";

    public string Arguments => LevelRange.Usage;

    public string Summary => "Solves each water sort level without the extra bottle, and names those that fail.";

    public int Run(string[] args)
    {
        int[] levels = LevelRange.Parse(args, GameParams._MaxLv);
        using var installation = new Installation();
        List<string> faults = installation.RunEngine(game =>
        {
            List<string> found = WaterLevelCheck.Faults(levels);
            // Read after the check has run, so that errors logged during it count as faults too.
            // InsertRange copies the texts before Clear empties their source.
            found.InsertRange(0, game.Errors.Select(error => error.Text));
            game.Errors.Clear();
            return found;
        });

        faults.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{levels.Length} levels checked, {faults.Count} faults.");
        return faults.Count == 0 ? 0 : 1;
    }
}
