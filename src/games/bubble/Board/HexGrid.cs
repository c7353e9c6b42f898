namespace QuilloLevel;

/// <summary>Which cells touch, and where they lie in the pixels of the board.</summary>
/// <param name="OffsetX">The parity of the rows that sit half a tile further right.</param>
/// <param name="RowZeroY">The pixel y of row 0. It changes as the board scrolls.</param>
internal readonly record struct HexGrid(int OffsetX, float RowZeroY = 0)
{
    public const int _MaxX = 10;
    public const int _TILE = 68;
    public const int Sides = 6;
    public const float RowHeight = _TILE * _OffsetY;

    private const float _OffsetY = 0.8660254f;
    private const int _ScreenOffSetX = 3;

    // Upper left, upper right, left, right, lower left, lower right. Searches break ties in this order.
    private static readonly Vector2Int[] _Offset1 = [new(0, 1), new(1, 1), new(-1, 0), new(1, 0), new(0, -1), new(1, -1)];
    private static readonly Vector2Int[] _Offset2 = [new(-1, 1), new(0, 1), new(-1, 0), new(1, 0), new(-1, -1), new(0, -1)];

    /// <summary>Whether a row is shifted to the right.</summary>
    public bool GetOff(int y) => (y & 1) == OffsetX;

    /// <summary>The neighbour of a cell on one of its six sides.</summary>
    public Vector2Int GetXY(Vector2Int cell, int side)
    {
        Vector2Int step = (GetOff(cell.Y) ? _Offset1 : _Offset2)[side];
        return new Vector2Int(cell.X + step.X, cell.Y + step.Y);
    }

    /// <summary>The centre of a cell.</summary>
    public Vector2 GetPx(Vector2Int cell) => new(FirstColumnX(cell.Y) + _TILE * cell.X, RowY(cell.Y));

    public float RowY(int y) => RowZeroY - RowHeight * y;

    /// <summary>The row, with its fraction, at a pixel y.</summary>
    public float RowAt(float pixelY) => (RowZeroY - pixelY) / RowHeight;

    /// <summary>The column, with its fraction, at a pixel x of a row.</summary>
    public float ColumnAt(float pixelX, int y) => (pixelX - FirstColumnX(y)) / _TILE;

    /// <summary>Every cell within two steps, the middle one included, with the fewest steps that lead to it.</summary>
    public OrderedDictionary<Vector2Int, int> TwoRings(Vector2Int middle)
    {
        OrderedDictionary<Vector2Int, int> rings = new() { [middle] = 0 };
        for (int side = 0; side < Sides; side++)
        {
            Vector2Int inner = GetXY(middle, side);
            rings[inner] = 1;
            for (int next = 0; next < Sides; next++) rings.TryAdd(GetXY(inner, next), 2);
        }

        return rings;
    }

    private int FirstColumnX(int y) => (GetOff(y) ? _TILE : _TILE / 2) + _ScreenOffSetX;
}
