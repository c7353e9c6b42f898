/*
 * Checks the arguments, has DailyBuilder draw all patterns, and only then touches the file.
 */
namespace Pomelu.Tools;

internal sealed class DailyVerb : IVerb
{
    public string Name => "daily";

    public string Arguments => "FILE [--seed N]";

    public string Summary => $"Appends {DailyBuilder.PatternsPerRun} symmetric dice patterns to a file, one a line.";

    public int Run(string[] args)
    {
        var line = new CommandLine(args, "--seed");
        string file = line.Positional is [var only] ? Path.GetFullPath(only) : throw new UsageException("Name one file.");
        // The seed is 1 unless given, so repeated runs append the same patterns again.
        List<string> patterns = new DailyBuilder(new Random(line.Number("--seed", 1))).DailyText();

        // The full path gives even a bare file name a folder.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.AppendAllText(file, string.Concat(patterns.Select(pattern => pattern + "\n")));
        return 0;
    }
}
