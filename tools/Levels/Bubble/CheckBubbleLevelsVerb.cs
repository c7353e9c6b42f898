/*
 * Turns the level range in the arguments into indices, has BotPool play them across isolated
 * launches, and reports on the verdicts. A null Fault is what marks a win. Faults go to standard
 * error, statistics over the wins alone to standard output.
 */
using QuilloLevel;
using Verdict = (string? Fault, int Balls, int Needed, int Stars);

namespace Pomelu.Tools.BubbleLevels;

internal sealed class CheckBubbleLevelsVerb : IVerb
{
    public string Name => "levels check bubble";

    public string Arguments => LevelRange.Usage;

    public string Summary => "Has a bot play each bubble level without tools or continues, and names those that it doesn't win.";

    public int Run(string[] args)
    {
        // Levels are numbered from 1 outside and from 0 inside, so level 5 is index 4 and gets its
        // 1 back when printed.
        int[] indices = [.. LevelRange.Parse(args, GameParams._MaxLv).Select(number => number - 1)];
        Verdict[] verdicts = Check(indices);
        // Pairing by position works because BotPool stores each result at its item's place,
        // whichever launch finishes first.
        foreach ((int index, Verdict verdict) in indices.Zip(verdicts))
        {
            if (verdict.Fault is not null) Console.Error.WriteLine($"Level {index + 1}: {verdict.Fault}");
        }

        Verdict[] wins = [.. verdicts.Where(verdict => verdict.Fault is null)];
        Console.WriteLine($"{wins.Length} of {verdicts.Length} levels won.");
        // Without a win, Min, Max and Average in Spread would throw.
        if (wins.Length > 0)
        {
            Console.WriteLine($"Balls given: {Spread(wins.Select(win => win.Balls))}");
            Console.WriteLine($"Balls needed: {Spread(wins.Select(win => win.Needed))}");
            Console.WriteLine($"Balls to spare: {Spread(wins.Select(win => win.Balls - win.Needed))}");
            // The second argument is a count: this yields 0, 1, 2 and 3.
            IEnumerable<int> byStars = Enumerable.Range(0, 4).Select(stars => wins.Count(win => win.Stars == stars));
            Console.WriteLine($"Wins with 0 to 3 stars: {string.Join(", ", byStars)}");
        }

        return wins.Length == verdicts.Length ? 0 : 1;
    }

    /// <summary>Plays shipped levels, counted from 0.</summary>
    public static Verdict[] Check(int[] indices) => BotPool.Run(indices, static (bot, index) => bot.Check(index));

    private static string Spread(IEnumerable<int> numbers) =>
        $"{numbers.Min()} to {numbers.Max()}, {numbers.Average():0.0} on average";
}
