/*
 * Picks the verb whose name opens the command line, hands it the remaining arguments and returns
 * its exit code. Verbs are found by reflection, so a new one needs only to implement the interface
 * and have a public parameterless constructor.
 */
namespace Pomelu.Tools;

/// <summary>Finds the verb that a command line names and runs it.</summary>
internal static class Verbs
{
    private const int UsageExitCode = 2;

    public static int Run(string[] args)
    {
        // The order also settles matches: a name that begins another's sorts first and would take
        // its commands.
        IVerb[] verbs = [.. All<IVerb>().OrderBy(verb => verb.Name, StringComparer.Ordinal)];
        foreach (IVerb verb in verbs)
        {
            string[] words = verb.Name.Split(' ');
            // Compares whole words, case included; too few arguments simply don't match.
            if (!args.AsSpan().StartsWith(words)) continue;

            try
            {
                return verb.Run(args[words.Length..]);
            }
            catch (UsageException fault)
            {
                // Only bad usage ends here; other exceptions reach the caller.
                Console.Error.WriteLine($"{fault.Message}\nusage: tools {verb.Name} {verb.Arguments}");
                return UsageExitCode;
            }
        }

        Console.Error.WriteLine("usage: tools VERB");
        foreach (IVerb verb in verbs)
            Console.Error.WriteLine($"\n  {verb.Name} {verb.Arguments}\n      {verb.Summary}");
        return UsageExitCode;
    }

    /// <summary>One instance of every class of this program that implements <typeparamref name="T"/>.</summary>
    public static IEnumerable<T> All<T>() => typeof(Verbs).Assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
        .Select(type => (T)Activator.CreateInstance(type)!);
}
