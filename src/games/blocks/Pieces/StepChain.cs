namespace ELS;

/// <summary>
/// One rotation of a shape: a walk over its cells that begins on the anchor. X is the column, Y the row, downwards.
/// </summary>
public sealed class StepChain
{
    /// <param name="steps">The moves after the anchor, each from the cell before.</param>
    public StepChain(params ReadOnlySpan<(int X, int Y)> steps)
    {
        Cells = new (int, int)[steps.Length + 1];
        for (int i = 0; i < steps.Length; i++) Cells[i + 1] = (Cells[i].X + steps[i].X, Cells[i].Y + steps[i].Y);

        (int minX, int maxX) = (Cells.Min(cell => cell.X), Cells.Max(cell => cell.X));
        (int minY, int maxY) = (Cells.Min(cell => cell.Y), Cells.Max(cell => cell.Y));
        Center = new Vector2(minX + maxX + 1, minY + maxY + 1) / 2;
    }

    /// <summary>Where the walk comes to, counted from the anchor, which is the first.</summary>
    public (int X, int Y)[] Cells { get; }

    /// <summary>The middle of the bounding box, in cells from the anchor's top left corner.</summary>
    public Vector2 Center { get; }
}
