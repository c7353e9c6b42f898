namespace Pomelu.Tools;

/// <summary>The levels that a check's arguments name: all of them, or those from one number to another.</summary>
internal static class LevelRange
{
    public const string Usage = "[FROM TO]";

    /// <summary>Their numbers, counted from 1.</summary>
    public static int[] Parse(string[] args, int levelCount)
    {
        (int first, int last) = new CommandLine(args).Positional switch
        {
            [] => (1, levelCount),
            [var from, var to] => (CommandLine.Number(from), CommandLine.Number(to)),
            _ => throw new UsageException("Name the first and the last level, or neither."),
        };
        return first >= 1 && first <= last && last <= levelCount
            ? [.. Enumerable.Range(first, last - first + 1)]
            : throw new UsageException($"The levels run from 1 to {levelCount}.");
    }
}
