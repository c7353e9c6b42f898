/*
 * Divides a tier into regions: each method draws its measures once and returns a function from
 * spot to region number, which a family stores in the Ink. Spots with equal numbers share a region
 * even when they lie apart, so separate areas need distinct numbers. Region packs two counters
 * into one number, and Nearest numbers areas by their closest middle. Most patterns measure by
 * Side or Folded and so mirror themselves, while Slants and Swirl use the signed position and
 * differ from left to right.
 */
namespace Pomelu.Tools.BubbleLevels;

/// <summary>Tells the region of each spot. A region gets one colour later; its number means nothing else.</summary>
internal delegate int Pattern(Spot spot);

/// <summary>Ways to divide so many rows into regions. Each call draws its own measures.</summary>
internal static class Patterns
{
    /// <summary>Keeps what is divided above zero, where division rounds one way. Every width in use divides it.</summary>
    private const int Far = 120;

    public static Pattern Stripes(Random random, int rows)
    {
        (int height, int width) = random.OneOf((1, 10), (1, 6), (1, 5), (2, 5), (2, 4), (2, 7));
        return spot => Region(spot.Row / height, spot.Side / width);
    }

    public static Pattern Bricks(Random random, int rows)
    {
        (int height, int width) = random.OneOf((1, 6), (1, 8), (2, 4), (2, 6), (2, 5), (3, 4));
        int shift = random.Next(2);
        // Alternate courses move by half a width: with height 1, width 6 and shift 0, row 0 has a
        // joint at side 6, and row 1 at 3 and 9.
        return spot => Region(spot.Row / height, (spot.Side + (spot.Row / height + shift) % 2 * width / 2) / width);
    }

    public static Pattern Columns(Random random, int rows)
    {
        (int width, int shift, int height) = (random.Between(2, 4), random.Next(3), random.Between(3, 6));
        int stagger = random.Next(3);
        // Each column outward is cut stagger rows higher than the one before, so that the cuts
        // don't line up.
        return spot => Region((spot.Side + shift) / width, (spot.Row + (spot.Side + shift) / width * stagger) / height);
    }

    public static Pattern Chevrons(Random random, int rows)
    {
        (int slope, int width, int shift) = (random.OneOf(-1, 1), random.OneOf(2, 2, 4), 2 * random.Next(2));
        // Without Far, a slope of -1 and a width of 4 would round everything from -3 to 3 to 0, a
        // band of nearly double width.
        return spot => (Far + spot.Side + slope * spot.Row + shift) / width;
    }

    public static Pattern Slants(Random random, int rows)
    {
        (int width, int turn) = (random.OneOf(2, 4, 4), random.OneOf(rows, rows / 2, 3));
        // The offset runs from turn down to 0 and back, so the bands zigzag; with turn equal to
        // rows they lean one way throughout. Needs at least 2 rows, or turn could be 0 and the
        // remainder would throw.
        return spot => (Far + spot.X + Math.Abs(spot.Row % (2 * turn) - turn)) / width;
    }

    public static Pattern Waves(Random random, int rows)
    {
        (int run, int height) = random.OneOf((2, 2), (3, 2), (4, 2), (5, 2), (3, 4), (4, 4));
        int shift = run * random.Next(2);
        // For a run of 3 without shift, sides 0 to 6 add 3, 2, 1, 0, 1, 2, 3. The two remainders
        // keep the sum even wherever Row + Side is even.
        return spot => (spot.Row + Math.Abs((spot.Side + shift) % (2 * run) - run) + shift % 2 + run % 2) / height;
    }

    public static Pattern Rings(Random random, int rows)
    {
        Spot middle = random.OneOf(new Spot(0, rows / 4 * 2), new Spot(0, 0), Spot.Near(4, rows / 2), Spot.Near(8, rows / 2));
        int core = random.Next(2);
        // A core of 1 joins the middle to its first ring, so it isn't a region of one bubble.
        return spot => Math.Max(core, spot.Folded.StepsTo(middle));
    }

    public static Pattern Diamonds(Random random, int rows)
    {
        (int size, int shift) = (random.OneOf(4, 4, 6), 2 * random.Next(3));
        return spot => Region((Far + spot.Row + spot.Side + shift) / size, (Far + spot.Row - spot.Side + shift) / size);
    }

    public static Pattern Triangles(Random random, int rows)
    {
        (int height, int shift) = (random.Between(3, 4), random.Next(3));
        // The same shift in all three terms keeps the row lines on the side corners of the
        // diamonds, which they halve into triangles.
        return spot => Region(Region(Band(spot.Row + spot.Side), Band(spot.Row - spot.Side)), (spot.Row + 2 * shift) / height);

        int Band(int slant) => (Far + slant + 2 * shift) / (2 * height);
    }

    public static Pattern Rays(Random random, int rows)
    {
        Vector2 middle = new Spot(0, random.OneOf(-1, rows / 2, rows)).Point;
        (int rays, float hub, float rim) = (random.Between(5, 9), random.OneOf(1.2f, 1.8f, 2.2f), random.OneOf(3.6f, 4.5f, 9));
        // Adding 0.5 rounds to the nearest ray, so one is centred on the middle line instead of
        // split by it. Rays count from 1 to stay apart from the hub's 0.
        return spot => (spot.Folded.Point - middle) is var way && way.Length() < hub
            ? 0
            : Region(1 + (int)(MathF.Atan2(way.X, way.Y) / MathF.PI * rays + 0.5f), way.Length() < rim ? 0 : 1);
    }

    public static Pattern Swirl(Random random, int rows)
    {
        Vector2 middle = new Spot(0, rows / 2).Point;
        (int arms, float twist) = (random.Between(5, 8), random.OneOf(0.4f, 0.55f, 0.7f));
        // The angle jumps by a full turn at one side, which is exactly arms, so the remainder
        // closes the seam. The hub takes the first number that no arm has.
        return spot => (spot.Point - middle) is var way && way.Length() < 1.1f
            ? arms
            : (int)(Far + MathF.Atan2(way.X, way.Y) / MathF.Tau * arms + way.Length() * twist) % arms;
    }

    public static Pattern Honeycomb(Random random, int rows)
    {
        (int width, int height) = random.OneOf((6, 3), (5, 2), (4, 2), (6, 2));
        int shift = random.Next(2 * height);
        // The extra tiers make up for the shift: 7 rows, height 2 and shift 3 give middles from
        // row -3 to row 9, past both edges.
        return Nearest(
            from tier in Enumerable.Range(0, rows / height + 4)
            from column in Enumerable.Range(0, 4)
            select new Spot(column * width + tier % 2 * width / 2, tier * height - shift));
    }

    public static Pattern Patches(Random random, int rows)
    {
        List<Spot> seeds = [];
        foreach (Spot spot in random.Shuffled(Spot.Field(rows).Where(spot => spot.X >= 0)))
        {
            // Seeds never touch, which keeps patches from starting side by side.
            if (seeds.TrueForAll(seed => seed.StepsTo(spot) > 1)) seeds.Add(spot);
        }

        return Nearest(seeds.Take(random.Between(rows, rows * 3 / 2)));
    }

    /// <summary>
    /// Unique only while second is from 0 to 63: (1, 64) and (2, 0) both give 128.
    /// </summary>
    public static int Region(int first, int second) => first * 64 + second;

    private static Pattern Nearest(IEnumerable<Spot> middles)
    {
        Vector2[] points = [.. middles.Select(middle => middle.Point)];
        // Needs at least one middle, as MinBy throws on none. On a tie the earlier middle wins.
        return spot => points.Index().MinBy(middle => Vector2.DistanceSquared(middle.Item, spot.Folded.Point)).Index;
    }
}
