namespace QuilloLevel;

/// <summary>Draws the colours of new balls from the bubbles that hang lowest, and shuns a colour that came twice lately.</summary>
internal sealed class BallDraw
{
    /// <summary>The last three colours drawn, as a ring.</summary>
    private readonly int[] _RandomShooter = new int[3];

    public int Count { get; private set; }

    /// <summary>Both colours of the lowest coloured cell of each column, from the left; all six when there is none.</summary>
    public static List<int> Candidates(IEnumerable<BubbleDataUnit> cells)
    {
        List<int> colors = [.. LastLine(cells).SelectMany(unit => new[] { unit._Colors1, unit._Colors2 })];
        return colors.Count > 0 ? colors : [.. Enumerable.Range(1, BubbleCodes.ColorCount)];
    }

    public BubbleDataUnit RandomShooterBall(List<int> candidates) =>
        BubbleDataUnit.Ball((BubbleType)Take(candidates, Chance.Range(0, candidates.Count)));

    /// <summary>The candidate at a place, or its neighbour when two of the last three balls had that colour.</summary>
    public int Take(List<int> candidates, int place)
    {
        if (_RandomShooter.AsSpan().Count(candidates[place]) >= 2)
            place = place >= 2 ? place - 1 : Math.Min(place + 1, candidates.Count - 1);
        return _RandomShooter[Count++ % _RandomShooter.Length] = candidates[place];
    }

    private static IEnumerable<BubbleDataUnit> LastLine(IEnumerable<BubbleDataUnit> cells)
    {
        var deadLines = new BubbleDataUnit?[HexGrid._MaxX];
        foreach (BubbleDataUnit unit in cells)
        {
            if (unit.IsColored && unit.Cell.IsInColumns && !(deadLines[unit.Cell.X]?.Cell.Y < unit.Cell.Y))
                deadLines[unit.Cell.X] = unit;
        }

        return deadLines.OfType<BubbleDataUnit>();
    }
}
