using WaterSort;

namespace Pomelu.Tools;

internal sealed class CheckWaterLevelsVerb : IVerb
{
    public string Name => "levels check water";

    public string Arguments => "[FROM TO]";

    public string Summary => "Solves each water sort level without the extra bottle, and names those that fail.";

    public int Run(string[] args)
    {
        (int first, int last) = new CommandLine(args).Positional switch
        {
            [] => (1, GameParams._MaxLv),
            [var from, var to] => (CommandLine.Number(from), CommandLine.Number(to)),
            _ => throw new UsageException("Name the first and the last level, or neither."),
        };
        if (first < 1 || last < first || last > GameParams._MaxLv)
            throw new UsageException($"The levels run from 1 to {GameParams._MaxLv}.");

        int count = last - first + 1;
        using var installation = new Installation();
        List<string> faults = installation.RunEngine(game =>
        {
            List<string> found = WaterLevelCheck.Faults(Enumerable.Range(first, count));
            found.InsertRange(0, game.Errors.Select(error => error.Text));
            game.Errors.Clear();
            return found;
        });

        faults.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{count} levels checked, {faults.Count} faults.");
        return faults.Count == 0 ? 0 : 1;
    }
}
