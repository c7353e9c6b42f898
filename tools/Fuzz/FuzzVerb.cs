/*
 * Runs many random cases against the game's file readers. For each chosen FuzzTarget, Run starts
 * an installation and a Slot; each case has the slot clear its place and plant something new, then
 * Case lets the target check the game and the slot check for intrusions. Faults are collected per
 * target and printed after its engine run ends. A hang can't be collected that way, so it ends the
 * whole process.
 */
using System.Diagnostics;

namespace Pomelu.Tools;

/// <summary>Hands each file that the game reads mutated contents, and links, pipes, folders and huge files in its place.</summary>
internal sealed class FuzzVerb : IVerb
{
    private const int DefaultCases = 100_000;

    /// <summary>A case that takes longer has hung the game, which ends the run.</summary>
    private const int HangSeconds = 20;

    public string Name => "fuzz";

    public string Arguments => "[--cases N] [--seed N] [save|settings|leaderboard|analytics...]";

    public string Summary =>
        "Feeds each data file mutated contents and planted links, pipes, folders and huge files; nothing may throw, hang or go out of range.";

    public int Run(string[] args)
    {
        (int cases, int seed, string[] names) = Parse(args);
        FuzzTarget[] targets = [.. FuzzTarget.All.Where(target => names.Length == 0 || names.Contains(target.Name))];
        if (names.Except(FuzzTarget.All.Select(target => target.Name)).FirstOrDefault() is { } unknown)
            throw new UsageException($"There is no format {unknown}.");

        int faults = 0;
        foreach (FuzzTarget target in targets)
        {
            var watch = Stopwatch.StartNew();
            // An array of numbers, since the launch runs in a copy of the tools whose types are not these.
            int[] planted = new int[Enum.GetValues<Plant>().Length];
            List<string> found = [];
            using var installation = new Installation();
            installation.RunEngine(game =>
            {
                using var slot = new Slot(target.FolderIn(Runtime.Platform.DataFolder), target.FileName);
                // Each target starts from the same seed, so its cases don't depend on which others
                // were chosen. Within a target, filling and checking draw from this one sequence,
                // so case 57 comes back only by running the cases before it too.
                var random = new Random(seed);
                // Twenty faults end a target's run early.
                for (int index = 0; index < cases && found.Count < 20; index++)
                {
                    Plant plant = slot.Fill(random, target);
                    planted[(int)plant]++;
                    if (Case(game, target, slot, plant, random) is { } fault) found.Add($"case {index}, {plant}: {fault}");
                    // Errors logged in one case must not carry over into the next.
                    game.Errors.Clear();
                }
            });

            faults += found.Count;
            foreach (string fault in found) Console.WriteLine($"{target.Name}: {fault}");
            Console.WriteLine(
                $"{target.Name}: {cases} cases in {watch.Elapsed.TotalSeconds:F0} s, {found.Count} faults; "
                + string.Join(", ", Enum.GetValues<Plant>().Select(plant => $"{plant} {planted[(int)plant]}")));
        }

        return faults == 0 ? 0 : 1;
    }

    private static (int Cases, int Seed, string[] Names) Parse(string[] args)
    {
        int cases = DefaultCases, seed = 1;
        List<string> names = [];
        for (int i = 0; i < args.Length; i++)
        {
            // A flag without a whole number after it falls through to the names, where Run refuses
            // it as an unknown format. "--cases 500 save" gives 500 cases and the one name "save".
            if (args[i] is "--cases" or "--seed" && i + 1 < args.Length && int.TryParse(args[i + 1], out int number))
            {
                if (args[i++] == "--cases") cases = number;
                else seed = number;
            }
            else names.Add(args[i]);
        }

        return (cases, seed, [.. names]);
    }

    /// <summary>One case, watched: what went wrong, or null.</summary>
    private static string? Case(HeadlessHost game, FuzzTarget target, Slot slot, Plant plant, Random random)
    {
        // The callback runs on another thread, so it fires even while the game's own thread is
        // stuck. Disposing the timer at the end of the case calls it off.
        using var watchdog = new Timer(
            _ =>
            {
                Console.WriteLine($"{target.Name}, {plant}: the game hung for {HangSeconds} s.");
                Environment.Exit(1);
            },
            null,
            TimeSpan.FromSeconds(HangSeconds),
            Timeout.InfiniteTimeSpan);
        try
        {
            // The slot is asked only when the target found nothing wrong, so a case reports one
            // fault at most.
            return target.Check(game, slot, plant, random) ?? slot.Intrusion(plant);
        }
        catch (Exception fault)
        {
            return $"{fault.GetType().Name}: {fault.Message}";
        }
    }
}
