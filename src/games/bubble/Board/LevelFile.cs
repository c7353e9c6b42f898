using System.Globalization;

namespace QuilloLevel;

/// <summary>
/// A level's board as its file gives it: a line for each row from the lowest up, and in each line ten codes between tabs,
/// from the rightmost column to the leftmost.
/// </summary>
/// <param name="OffsetX">The parity of the shifted rows: 0 when the first line's last field but one is empty.</param>
/// <param name="TopNum">The ceiling's row.</param>
/// <param name="Cells">The coded cells in file order, and then the ceiling's.</param>
internal sealed record LevelFile(int OffsetX, int TopNum, IReadOnlyList<(Vector2Int Cell, BubbleType Code)> Cells)
{
    /// <summary>The ceiling reaches this many cells past each wall.</summary>
    private const int CeilingOverhang = 10;

    public static string PathOf(int level) => $"cfg/poplevel2/qlo_lv_{level + 1}";

    /// <exception cref="FormatException">A row has fewer than ten codes, or one that is no number.</exception>
    public static LevelFile Parse(string text)
    {
        List<(Vector2Int Cell, BubbleType Code)> cells = [];
        int offsetX = 1;
        foreach ((int row, string line) in text.Split('\n', '\r').Index())
        {
            if (line.Length == 0) continue;

            string[] fields = line.Split('\t');
            cells.AddRange(Add6Line(fields, row));
            if (row == 0) offsetX = fields[^2].Length > 0 ? 1 : 0;
        }

        int topNum = (cells.Count > 0 ? cells[^1].Cell.Y : 0) + 1;
        for (int x = -CeilingOverhang; x < HexGrid._MaxX + CeilingOverhang; x++)
            cells.Add((new Vector2Int(x, topNum), BubbleType.None));
        return new LevelFile(offsetX, topNum, cells);
    }

    private static IEnumerable<(Vector2Int, BubbleType)> Add6Line(string[] fields, int row)
    {
        if (fields.Length < HexGrid._MaxX) throw new FormatException($"line {row + 1} has only {fields.Length} codes");

        for (int field = 0; field < HexGrid._MaxX; field++)
        {
            if (!int.TryParse(fields[field], CultureInfo.InvariantCulture, out int code))
                throw new FormatException($"line {row + 1} has \"{fields[field]}\" for a code");
            if (code != 0) yield return (new Vector2Int(HexGrid._MaxX - 1 - field, row), (BubbleType)code);
        }
    }
}
