/*
 * Shapes one tier: each method draws its measures from the Random and returns a test, which a
 * family then asks of the spots in its field. The draws are done before the test is returned, so
 * one set of measures holds for the whole tier. Left and right match because the tests use Side,
 * Folded or a pair of mirrored conditions. The same Random goes on to choose the pattern, so
 * adding or reordering a draw changes the boards that a seed gives.
 */
namespace Pomelu.Tools.BubbleLevels;

/// <summary>Tells which spots hold a bubble.</summary>
internal delegate bool Outline(Spot spot);

/// <summary>Mirrored shapes of so many rows. Each call draws its own measures.</summary>
internal static class Outlines
{
    /// <summary>The full width, with a straight, rounded, pointed or notched lower edge.</summary>
    public static Outline Wall(Random random, int rows)
    {
        // Leaves the first two rows whole: with 8 rows and a cut of 3 only rows 5 to 7 are
        // trimmed, and with 3 rows the cut drops to 1.
        int cut = Math.Min(random.Between(2, 4), rows - 2);
        return random.OneOf<Outline>(
            _ => true,
            spot => spot.Side - (rows - 1 - spot.Row) <= Spot.MaxSide - cut,
            spot => rows - 1 - spot.Row >= spot.Side * cut / Spot.MaxSide,
            spot => spot.Side + (rows - 1 - spot.Row) >= cut);
    }

    public static Outline Funnel(Random random, int rows)
    {
        int tip = random.Between(1, 3);
        return spot => spot.Side <= tip + rows - 1 - spot.Row;
    }

    public static Outline Fangs(Random random, int rows)
    {
        int[] tips = random.OneOf<int[]>([5], [0, 6], [0, 8], [4], [9], [3, 9], [0, 9]);
        int shorter = random.Next(3);
        // Order in tips matters: the second one narrows as the first does, but shorter rows
        // earlier.
        return spot => spot.Row < 2
            || tips.Index().Any(tip => Math.Abs(spot.Side - tip.Item) <= rows - spot.Row - shorter * tip.Index);
    }

    public static Outline Arches(Random random, int rows)
    {
        (int middle, float radius) = random.OneOf((0, 2.1f), (0, 2.6f), (0, 3.1f), (4, 1.2f), (5, 1.3f));
        float spring = new Spot(0, random.Between(Math.Min(3, rows / 2), rows / 2 + 1)).Point.Y + radius - 0.3f;
        // Below the spring line the centre moves down with the spot, so the opening gets straight
        // sides under a round top.
        return spot =>
            Vector2.Distance(spot.Folded.Point, new Vector2(middle / 2f, Math.Max(spring, spot.Point.Y))) > radius;
    }

    public static Outline Hourglass(Random random, int rows)
    {
        (int waist, int row) = (random.Between(2, 5), rows / 2 + random.Next(2));
        return spot => spot.Side <= waist + Math.Abs(spot.Row - row) * 3 / 2;
    }

    public static Outline Gem(Random random, int rows)
    {
        (int width, int row) = (random.Between(8, 10), rows / 2 - random.Next(2));
        return spot => spot.Side <= width - Math.Abs(spot.Row - row);
    }

    public static Outline Wreath(Random random, int rows)
    {
        Outline gem = Gem(random, rows);
        (Spot middle, int hole) = (new Spot(0, rows / 2), rows > 7 ? random.Between(3, 4) : random.Between(2, 3));
        return spot => gem(spot) && (spot.Side + Math.Abs(spot.Row - middle.Row) > hole || Math.Abs(spot.Row - middle.Row) > 1);
    }

    public static Outline Pillars(Random random, int rows)
    {
        int[] gaps = random.OneOf<int[]>([3, 4, 5], [0, 1, 8, 9], [0, 1, 2], [4, 5], [0, 1, 6, 7]);
        (int lintel, int inner, int outer) = (random.Between(2, 3), random.Next(3), random.Next(2));
        // A gap list starts with its lowest side, which parts inner pillars from outer ones. When
        // that is 0, nothing lies inside it and only outer counts.
        return spot => spot.Row < lintel
            || (!gaps.Contains(spot.Side) && spot.Row < rows - (spot.Side < gaps[0] ? inner : outer));
    }

    public static Outline Windows(Random random, int rows)
    {
        Outline wall = Wall(random, rows);
        int row = random.Between(2, Math.Max(2, rows - 3));
        Spot[] holes = random.OneOf<Spot[]>(
            [Spot.Near(4, row)], [new(0, 2), Spot.Near(6, 5)], [Spot.Near(4, 2), new(0, 6)], [Spot.Near(8, row), new(0, 2)]);
        // A hole takes its neighbours too, so one too low to leave a row beneath it is skipped:
        // with 7 rows, row 6 is skipped and row 2 is cut.
        return spot => wall(spot) && holes.All(hole => hole.Row > rows - 3 || spot.Folded.StepsTo(hole) > 1);
    }

    public static Outline Net(Random random, int rows)
    {
        (int mesh, int shift) = (random.OneOf(6, 6, 8), 2 * random.Next(3));
        // Negating X swaps the two diagonal conditions, which mirrors the net without Side.
        return spot => spot.Row == 0 || (spot.Row + spot.X + shift) % mesh == 0 || (spot.Row - spot.X + shift) % mesh == 0;
    }

    /// <summary>Bars of two rows, each hung from the one above.</summary>
    public static Outline Chandelier(Random random, int rows)
    {
        (int taper, int rod) = (random.Between(0, 2), random.OneOf(1, 3, 5));
        // Every third row holds only the rods. On the last row they would carry nothing, so it
        // stays empty then.
        return spot => spot.Side <= Spot.MaxSide - spot.Row / 3 * taper
            && (spot.Row % 3 < 2 || (spot.Row < rows - 1 && Math.Abs(spot.Side - rod) <= 1));
    }

    public static Outline Wings(Random random, int rows)
    {
        (int row, int body) = (rows / 2 - random.Next(2), random.Between(1, 3));
        return spot => Math.Abs(spot.Row - row) <= Math.Max(1, spot.Side - body + 1)
            && spot.Side + Math.Abs(spot.Row - row) <= 11;
    }
}
