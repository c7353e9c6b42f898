namespace Falling;

/// <summary>A block as plain values: the column of its left cell, its row (larger is lower), its cells and its colour.</summary>
internal readonly record struct Block(int X, int Y, int Width, int Color)
{
    public const int Lightning = 0;
    public const int Colors = 5;
    public const int MaxWidth = 4;

    private const int RowUnit = 10000;

    /// <summary>Names the block on the board, by its left cell.</summary>
    public int Key => KeyOf(X, Y);

    /// <summary>The form in saves: the row, then two digits of column, one of width and one of colour.</summary>
    public int Packed => Y * RowUnit + X * 100 + Width * 10 + Color;

    /// <summary>The first column to the right of the block.</summary>
    public int End => X + Width;

    public bool IsLightning => Color == Lightning;

    public static int KeyOf(int x, int y) => x + y * RowUnit;

    public static Block Unpack(int packed) => new(packed % RowUnit / 100, packed / RowUnit, packed % 100 / 10, packed % 10);

    /// <summary>Whether the two share a column, whatever their rows.</summary>
    public bool InCross(Block other) => X < other.End && other.X < End;
}
