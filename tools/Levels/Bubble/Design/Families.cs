using static Pomelu.Tools.BubbleLevels.Outlines;
using static Pomelu.Tools.BubbleLevels.Patterns;

namespace Pomelu.Tools.BubbleLevels;

/// <summary>What a bubble is painted with: a region that is still to get a colour, or one of the game's colours.</summary>
/// <param name="IsDetail">Whether it may stand alone, as an eye does.</param>
/// <param name="IsTwin">Sets a region on the left apart from its mirror image.</param>
internal readonly record struct Ink(int Region, int Color = 0, bool IsDetail = false, int Tier = 0, bool IsTwin = false);

/// <summary>Draws one tier of a board, of about so many rows.</summary>
internal delegate Dictionary<Spot, Ink> Family(Random random, int rows);

/// <summary>The families of shapes. A low board is one tier, and a tall one a stack of them.</summary>
internal static class Families
{
    private static readonly Func<Random, int, Pattern>[] AnyPattern =
        [Stripes, Bricks, Chevrons, Chevrons, Waves, Rings, Diamonds, Diamonds, Triangles, Rays, Honeycomb, Patches, Columns];

    /// <summary>Those that fill the width, and so carry another tier well.</summary>
    public static Family[] Roofs { get; } =
    [
        Woven(Wall, Stripes, Bricks), Woven(Wall, Chevrons, Waves), Woven(Wall, Rings), Woven(Wall, Diamonds, Triangles),
        Woven(Wall, Rays, Swirl), Woven(Wall, Honeycomb, Patches), Woven(Wall, Slants, Columns),
        Woven(Windows, AnyPattern), Flowers,
    ];

    public static Family[] Shapes { get; } =
    [
        .. Roofs,
        Woven(Funnel, AnyPattern), Woven(Fangs, AnyPattern), Woven(Arches, AnyPattern), Woven(Hourglass, AnyPattern),
        Woven(Gem, Rings, Rays, Swirl, Diamonds, Triangles), Woven(Wreath, Rays, Swirl, Chevrons, Patches),
        Woven(Pillars, Stripes, Chevrons, Bricks, Diamonds), Woven(Net, Bricks, Honeycomb, Patches),
        Woven(Chandelier, Columns, Bricks, Diamonds, Honeycomb), Woven(Wings, Rings, Chevrons, Rays, Diamonds), Lanterns, Bunches,
    ];

    public static Family Of(Drawing picture) => (_, _) =>
        picture.Letters.ToDictionary(pair => pair.Key, pair => new Ink(pair.Value, Drawing.ColorOf(pair.Value), IsDetail: true));

    /// <summary>Full rows, for things to hang from.</summary>
    public static Dictionary<Spot, Ink> Beam(Random random, int rows) =>
        Fill(Spot.Field(rows), random.OneOf(rows > 3 ? AnyPattern : [Bricks, Columns, Diamonds, Honeycomb])(random, rows));

    private static Family Woven(Func<Random, int, Outline> outlines, params Func<Random, int, Pattern>[] patterns) =>
        (random, rows) => Fill(Spot.Field(rows).Where(outlines(random, rows).Invoke), random.OneOf(patterns)(random, rows));

    private static Dictionary<Spot, Ink> Fill(IEnumerable<Spot> spots, Pattern pattern) =>
        spots.ToDictionary(spot => spot, spot => new Ink(pattern(spot)));

    /// <summary>Six petals round a heart, edge to edge.</summary>
    private static Dictionary<Spot, Ink> Flowers(Random random, int rows)
    {
        int shift = random.Next(2);
        IEnumerable<Spot> hearts =
            from tier in Enumerable.Range(0, (rows + 1) / 3)
            from x in (tier + shift) % 2 == 0 ? [0, 6] : new[] { 3, 9 }
            select new Spot(x, 1 + 3 * tier);
        return Blossoms(hearts, hasHearts: random.Odds(0.7));
    }

    /// <summary>Round clusters at different heights under a beam. Cords are added when the board is put together.</summary>
    private static Dictionary<Spot, Ink> Lanterns(Random random, int rows)
    {
        int beam = rows > 7 ? 3 : 2;
        List<Spot> hearts = [];
        foreach (int x in random.OneOf<int[]>([0, 7], [0, 6], [4], [3, 8]))
        {
            for (int row = rows - 2 - random.Next(3); row > beam; row -= 4)
            {
                // A heart on the middle line needs a row that has a spot there.
                hearts.Add(x == 0 ? new Spot(0, row + row % 2) : new Spot(x - (x + row) % 2, row));
            }
        }

        return Under(Beam(random, beam), Blossoms(hearts, random.Odds(0.5)));
    }

    /// <summary>Diamonds that hang by their tips from a beam.</summary>
    private static Dictionary<Spot, Ink> Bunches(Random random, int rows)
    {
        (int[] columns, int size) = random.OneOf<(int[], int)>(rows > 7 ? ([5], 3) : ([4], 2), ([0, 7], 2));
        int beam = Math.Max(2, rows - 2 * size - 1);
        Pattern pattern = random.OneOf(Chevrons, Diamonds, Bricks, Stripes)(random, rows);
        IEnumerable<Spot> bunches = Spot.Field(rows + 1)
            .Where(spot => columns.Any(x => Math.Abs(spot.Side - x) + Math.Abs(spot.Row - beam - size) <= size + 1));
        return Under(Beam(random, beam), Fill(bunches, pattern));
    }

    private static Dictionary<Spot, Ink> Blossoms(IEnumerable<Spot> hearts, bool hasHearts)
    {
        Dictionary<Spot, Ink> tier = [];
        foreach ((int number, Spot heart) in hearts.Index())
        {
            foreach (Spot spot in heart.Around.Append(heart).Where(spot => spot.Side <= Spot.MaxSide))
                tier[spot] = tier[spot.Mirror] = hasHearts && spot == heart ? new Ink(-1, IsDetail: true) : new Ink(number);
        }

        return tier;
    }

    private static Dictionary<Spot, Ink> Under(Dictionary<Spot, Ink> beam, Dictionary<Spot, Ink> load)
    {
        int unused = beam.Values.Max(ink => ink.Region) + 2;
        foreach ((Spot spot, Ink ink) in load) beam.TryAdd(spot, ink with { Region = ink.Region + unused });
        return beam;
    }
}
