namespace Pomelu.Tools;

/// <summary>
/// Makes the water sort levels. The number of colours climbs with the level, and a wave of ten levels runs over that climb:
/// a level's place in it sets how far below the top number it stays, and which of several solvable deals it gets, ranked by
/// the solver's effort.
/// </summary>
internal static class WaterGenerator
{
    private const int Seed = 20_260_417;
    private const int MinColors = 3;
    private const int MaxColors = 17;
    private const int UnitsPerColor = 4;
    private const int SpareBottles = 2;

    /// <summary>Brings the 17th colour at about level 400.</summary>
    private const double ColorsPerRootOfLevel = 0.7;

    /// <summary>A deal that needs more is left alone: it would be no fun, and slow to check.</summary>
    private const int MaxExplored = 1500;

    private const int Hardest = 4;

    /// <summary>The grade, from 0 to <see cref="Hardest"/>, of the levels whose numbers end in 0, 1, 2 and so on.</summary>
    private static readonly int[] Wave = [4, 0, 1, 0, 2, 3, 1, 2, 3, 2];

    /// <summary>The tutorial's guided pours win these two, in the colours that its texts show.</summary>
    private static readonly WaterLevel[] Tutorial =
    [
        new([[0, 0, 0, 1], [0, 1, 1, 1]], Spare: 0),
        new([[1, 1, 2, 2], [2, 2, 1, 1]], Spare: 1),
    ];

    /// <summary>Levels 1 to <paramref name="count"/>. Each is the same whatever the count.</summary>
    public static List<WaterLevel> Make(int count)
    {
        List<WaterLevel> levels = [.. Tutorial];
        var shapes = new HashSet<ulong>();
        foreach (WaterLevel first in Enumerable.Range(Tutorial.Length + 1, count - Tutorial.Length)
            .AsParallel().AsOrdered().Select(id => Choose(id, attempt: 0)))
        {
            WaterLevel level = first;
            for (int attempt = 1; !shapes.Add(WaterHash.Shape(level.Filled)); attempt++)
                level = Choose(levels.Count + 1, attempt);
            levels.Add(level);
        }

        return levels;
    }

    /// <summary>The pours of the solution, and as much again for every sixteen-fold of searching beyond them.</summary>
    public static double Effort(WaterSolution solution) =>
        solution.Moves.Count * (1 + Math.Log((double)solution.Explored / solution.Moves.Count, 16));

    private static WaterLevel Choose(int id, int attempt)
    {
        var random = new Random((int)WaterHash.Mix(WaterHash.Mix((ulong)(Seed + id)) + (ulong)attempt));
        int grade = Wave[id % Wave.Length];
        return SolvableDeals(ColorsOf(id, grade), random).Take(Hardest + 1).OrderBy(deal => deal.Effort).ElementAt(grade).Level;
    }

    private static int ColorsOf(int id, int grade)
    {
        int top = Math.Min(MaxColors, MinColors + (int)(ColorsPerRootOfLevel * Math.Sqrt(id - Tutorial.Length - 1)));
        int relief = (Hardest - grade) * (top - 1) / 10;
        return Math.Max(MinColors, top - relief);
    }

    private static IEnumerable<(WaterLevel Level, double Effort)> SolvableDeals(int colors, Random random)
    {
        int[] units = [.. Enumerable.Range(1, colors).SelectMany(color => Enumerable.Repeat(color, UnitsPerColor))];
        while (true)
        {
            random.Shuffle(units);
            var level = new WaterLevel([.. units.Chunk(UnitsPerColor)], SpareBottles);
            if (level.Filled.Any(slots => slots.Distinct().Count() == 1)) continue;
            if (WaterSolver.Solve(level.Bottles, MaxExplored) is { } solution) yield return (level, Effort(solution));
        }
    }
}
