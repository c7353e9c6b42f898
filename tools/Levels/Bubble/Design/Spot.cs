namespace Pomelu.Tools.BubbleLevels;

/// <summary>A place on a board that is being drawn. Unlike the game's cells, these mirror by a change of sign.</summary>
/// <param name="X">Half bubbles from the middle, so neighbours in a row are 2 apart.</param>
/// <param name="Row">Counts down from the ceiling.</param>
internal readonly record struct Spot(int X, int Row)
{
    public const int MaxSide = 9;

    public int Side => Math.Abs(X);

    public Spot Mirror => new(-X, Row);

    /// <summary>Itself or its mirror image, whichever is on the right.</summary>
    public Spot Folded => new(Side, Row);

    /// <summary>In bubbles.</summary>
    public Vector2 Point => new(X / 2f, Row * MathF.Sqrt(3) / 2);

    public Spot[] Around =>
        [new(X - 1, Row - 1), new(X + 1, Row - 1), new(X - 2, Row), new(X + 2, Row), new(X - 1, Row + 1), new(X + 1, Row + 1)];

    /// <summary>All spots of so many rows. The first row has a spot in the middle, and nine in all; the next has ten.</summary>
    public static IEnumerable<Spot> Field(int rows) =>
        from row in Enumerable.Range(0, rows)
        from x in Enumerable.Range(-MaxSide, 2 * MaxSide + 1)
        where (x + row) % 2 == 0
        select new Spot(x, row);

    /// <summary>The spot of a row of the field that lies at an x, or just right of it.</summary>
    public static Spot Near(int x, int row) => new(x + ((x + row) & 1), row);

    /// <summary>Splits spots into the groups that hang together.</summary>
    public static List<List<Spot>> Groups(IEnumerable<Spot> spots, Func<Spot, Spot, bool>? joins = null)
    {
        List<Spot> all = [.. spots];
        HashSet<Spot> left = [.. all];
        List<List<Spot>> groups = [];
        foreach (Spot first in all.Where(left.Remove))
        {
            List<Spot> group = [first];
            for (int i = 0; i < group.Count; i++)
            {
                foreach (Spot next in group[i].Around)
                {
                    if (left.Contains(next) && (joins?.Invoke(group[i], next) ?? true) && left.Remove(next)) group.Add(next);
                }
            }

            groups.Add(group);
        }

        return groups;
    }

    public int StepsTo(Spot other)
    {
        int rows = Math.Abs(other.Row - Row);
        return Math.Max(rows, (Math.Abs(other.X - X) + rows) / 2);
    }
}
