namespace Dice;

/// <summary>What a cell can hold: nothing, a face from 1 to 7, or a tool that is about to go off.</summary>
internal static class DieValue
{
    public const int None = 0;
    public const int Seven = 7;
    public const int Bomb = 101;
    public const int RowRocket = 102;
    public const int ColumnRocket = 103;

    public static bool IsFace(int value) => value is >= 1 and <= Seven;
}

/// <summary>A die's tag. It is drawn, carried and saved, and has no effect on play.</summary>
internal enum SUPER_DICE
{
    NONE,
    CHEST,
    STAR,
    LUCKY,
    REVIVE,
    DAILY,
    MAX,
}

/// <summary>The tools, numbered like the items of the tool window.</summary>
internal enum DiceTool
{
    Seven = 1,
    RowRocket,
    ColumnRocket,
}
