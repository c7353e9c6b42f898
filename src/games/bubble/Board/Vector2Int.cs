namespace QuilloLevel;

/// <summary>A cell of the grid, or the step from one cell to another. Rows count upwards.</summary>
internal readonly record struct Vector2Int(int X, int Y)
{
    public int Key => Y * 100 - X + 10;

    public bool IsInColumns => X is >= 0 and < HexGrid._MaxX;

    /// <summary>The larger of the column and row differences: the ring in which a pop reaches the other cell.</summary>
    public int Distance(Vector2Int other) => Math.Max(Math.Abs(other.X - X), Math.Abs(other.Y - Y));
}
