/*
 * Reads a seed and a length in minutes, 1 and 60 unless given, has Soak.Run play that long and
 * prints its report.
 */
namespace Pomelu.Tools;

internal sealed class SoakVerb : IVerb
{
    public string Name => "soak";

    public string Arguments => "[--seed N] [--minutes M]";

    public string Summary => "Plays carelessly for M minutes of game time, and fails when the game goes wrong or gets stuck.";

    public int Run(string[] args)
    {
        var line = new CommandLine(args, "--seed", "--minutes");
        (int seed, int minutes) = (line.Number("--seed", 1), line.Number("--minutes", 60));
        if (line.Positional.Count > 0 || minutes < 1) throw new UsageException("It takes a seed and at least one minute.");

        SoakReport report = Soak.Run(seed, minutes);
        Console.WriteLine(report);
        // A finding turns into exit code 1, so a calling script can tell a failed run.
        return report.Finding is null ? 0 : 1;
    }
}
