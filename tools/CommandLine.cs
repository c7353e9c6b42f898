/*
 * Sorts the arguments in one pass of the constructor, which throws a UsageException for an unknown
 * option or a missing value; the lookups then only read what it stored.
 */
namespace Pomelu.Tools;

/// <summary>A verb's arguments: options that each take a value, and the words between them.</summary>
internal sealed class CommandLine
{
    /// <summary>
    /// Keys keep their dashes, and a repeated option keeps its last value.
    /// </summary>
    private readonly Dictionary<string, string> _options = [];

    public CommandLine(string[] args, params string[] options)
    {
        for (int i = 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal)) Positional.Add(args[i]);
            else if (!options.Contains(args[i])) throw new UsageException($"There is no option {args[i]}.");
            else if (i + 1 == args.Length) throw new UsageException($"{args[i]} needs a value.");
            else _options[args[i]] = args[++i];
        }
    }

    public List<string> Positional { get; } = [];

    public static int Number(string text) =>
        int.TryParse(text, out int number) ? number : throw new UsageException($"\"{text}\" is not a whole number.");

    public string? Option(string name) => _options.GetValueOrDefault(name);

    /// <summary>
    /// The fallback serves only an absent option; a value that is no number still throws.
    /// </summary>
    public int Number(string name, int fallback) => Option(name) is { } text ? Number(text) : fallback;
}
