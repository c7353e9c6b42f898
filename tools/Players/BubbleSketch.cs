using System.Text;
using QuilloLevel;

namespace Pomelu.Tools;

/// <summary>
/// Small bubble boards, written as they look: the top row first, from the left, with level codes between blanks and "." for an
/// empty cell. Rows end at a line break or a "/". The top row is not shifted, and short rows are filled with empty cells.
/// </summary>
internal static class BubbleSketch
{
    public static LevelFile File(string sketch)
    {
        string[] rows = sketch.Split(['\n', '/'], StringSplitOptions.TrimEntries);
        var text = new StringBuilder();
        foreach (string row in rows.Reverse())
        {
            string[] codes = row.Replace('.', '0').Split(' ', StringSplitOptions.RemoveEmptyEntries);
            text.AppendJoin('\t', codes.Concat(Enumerable.Repeat("0", HexGrid._MaxX - codes.Length)).Reverse());
            text.Append(rows.Length % 2 == 0 ? "\t\t\n" : "\n");
        }

        return LevelFile.Parse(text.ToString());
    }

    /// <summary>A level on such a board, with one star for 600 points, two for 1300 and three for 2000.</summary>
    /// <param name="balls">The table's number, to which the game adds a fifth.</param>
    public static Level Level(int index, string sketch, int balls = 25) =>
        new(index, new PopLevel { _ID = index + 1, _Star1 = 600, _Star2 = 1300, _Star3 = 2000, _ActualBalls = balls }, File(sketch));
}
