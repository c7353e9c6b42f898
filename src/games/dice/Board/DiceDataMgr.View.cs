namespace Dice;

// The cells' side of the board: where they are, which are highlighted, and which a lesson allows.
internal static partial class DiceDataMgr
{
    /// <summary>Two cells whose centres are nearer than this in x stand one above the other.</summary>
    private const float SameColumnUnits = 10;

    private static readonly Dictionary<int, Component> _Backgrouds = [];

    /// <summary>The cells that a lesson allows.</summary>
    private static int[] _Empty = [];

    /// <summary>Holds the dice.</summary>
    public static Component _Root { get; private set; } = null!;

    public static void SetBackgrous(Component desk)
    {
        _Root = desk.Child<Component>("_Blank");
        foreach (int key in Cells.All) _Backgrouds[key] = desk.Child<Component>($"n{Cells.ReadingOrder(key)}");
    }

    public static Vector2 GetLocalPos(int key) => _Backgrouds[key].Position;

    /// <summary>A cell's centre on the stage.</summary>
    public static Vector2 GetPos(int key) => _Backgrouds[key].GlobalCenter;

    /// <summary>Where a piece stands on the stage: on its one cell, between two side by side, or on the lower of two.</summary>
    public static Vector2 GetPos(int a, int b)
    {
        if (b < 0) return GetPos(a);

        (Vector2 first, Vector2 second) = (GetPos(a), GetPos(b));
        if (Math.Abs(first.X - second.X) >= SameColumnUnits) return (first + second) / 2;
        return first.Y > second.Y ? first : second;
    }

    /// <summary>Restacks the dice so that lower rows are drawn over upper ones.</summary>
    public static void SetChildIndex()
    {
        foreach (UIDice die in DiceAt(Cells.All.OrderBy(Cells.ReadingOrder))) die.SetChildIndex(_Root);
    }

    /// <summary>Highlights up to two cells, and no others.</summary>
    public static void SetSelect(int a, int b)
    {
        foreach ((int key, Component cell) in _Backgrouds) cell.Controller("status").On = key == a || key == b;
    }

    /// <summary>Lights the cells that a lesson allows and dims the other empty ones. With no cells, nothing is dimmed.</summary>
    public static void SetCanDrop(params int[] keys)
    {
        _Empty = keys;
        foreach ((int key, Component cell) in _Backgrouds)
        {
            cell.Controller("allowed").On = keys.Contains(key);
            cell.Controller("guide").On = keys.Length > 0 && InDeskA(key) && !keys.Contains(key);
        }
    }

    /// <summary>False when a lesson wants the piece elsewhere.</summary>
    public static bool CanDrop(int a, int b) =>
        !StaticTool.IsInLesson || (_Empty.Contains(a) && (b < 0 || _Empty.Contains(b)));
}
