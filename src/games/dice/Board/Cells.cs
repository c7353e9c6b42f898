namespace Dice;

/// <summary>The board's geometry. A cell's key is its column × 100 + its row, both counted from the top left.</summary>
public static class Cells
{
    public const int Side = 5;
    public const int Count = Side * Side;

    /// <summary>The key of no cell.</summary>
    public const int None = -1;

    // Steps from one key to another. One that leaves the board never lands on a cell.
    public const int Up = -1;
    public const int Down = 1;
    public const int Left = -100;
    public const int Right = 100;

    /// <summary>Column by column.</summary>
    public static IReadOnlyList<int> All { get; } = [.. Enumerable.Range(0, Count).Select(i => Key(i / Side, i % Side))];

    public static int Key(int x, int y) => x * Right + y;

    public static int X(int key) => key / Right;

    public static int Y(int key) => key % Right;

    public static bool IsCell(int key) => key >= 0 && X(key) < Side && Y(key) < Side;

    /// <summary>The cell's place when the board is read row by row.</summary>
    public static int ReadingOrder(int key) => Y(key) * Side + X(key);

    /// <summary>The cells that the steps lead to, in the steps' order.</summary>
    public static IEnumerable<int> From(int key, params int[] steps) => steps.Select(step => key + step).Where(IsCell);

    public static IEnumerable<int> Neighbours(int key) => From(key, Up, Down, Left, Right);

    /// <summary>The cell and its neighbours.</summary>
    public static IEnumerable<int> Plus(int key) => From(key, 0, Up, Down, Right, Left);

    /// <summary>The up to eight cells around one.</summary>
    public static IEnumerable<int> Ring(int key) =>
        From(key, Up, Down, Right, Left, Up + Right, Down + Right, Up + Left, Down + Left);

    public static IEnumerable<int> Row(int key) => All.Where(cell => Y(cell) == Y(key));

    public static IEnumerable<int> Column(int key) => All.Where(cell => X(cell) == X(key));
}
