using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;

namespace JyCommon;

/// <summary>Reads tab-separated tables: a line of captions for people, a line of member names, then a row a line.</summary>
public static class LoadLocalTable
{
    private const int HeaderLines = 2;

    /// <summary>What a row needs kept when the program is compiled to native code.</summary>
    public const DynamicallyAccessedMemberTypes Members =
        DynamicallyAccessedMemberTypes.PublicProperties | DynamicallyAccessedMemberTypes.PublicFields;

    /// <summary>The rows of the resource "cfg/" + name; none when it is missing or has none.</summary>
    public static TRow[] ProcessTable<[DynamicallyAccessedMembers(Members)] TRow>(string tableName) where TRow : class, new()
    {
        if (tableName.Length > 0) return Resources.LoadText("cfg/" + tableName) is { } text ? Parse<TRow>(text, tableName) : [];

        Log.Error("A table was asked for without a name.");
        return [];
    }

    /// <summary>A cell that can't be read is logged, and leaves its member at the default.</summary>
    internal static TRow[] Parse<[DynamicallyAccessedMembers(Members)] TRow>(string text, string tableName) where TRow : class, new()
    {
        string[] lines = TablePacking.Unpack(text).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length <= HeaderLines)
        {
            Log.Error("A table has no rows below its captions and column names: " + tableName);
            return [];
        }

        Column?[] columns = Array.ConvertAll(
            lines[1].Split('\t', StringSplitOptions.RemoveEmptyEntries), name => Column.Find(typeof(TRow), name));
        var rows = new TRow[lines.Length - HeaderLines];
        for (int line = HeaderLines; line < lines.Length; line++)
            Fill(rows[line - HeaderLines] = new TRow(), columns, lines[line].Split('\t'), line + 1);
        return rows;
    }

    private static void Fill(object row, Column?[] columns, string[] cells, int lineNumber)
    {
        for (int i = 0; i < Math.Min(columns.Length, cells.Length); i++)
        {
            if (columns[i] is not { } column || cells[i].Length == 0) continue;

            try
            {
                column.Set(row, ParseCell(cells[i], column.Type));
            }
            catch (Exception fault) when (fault is FormatException or OverflowException or ArgumentException)
            {
                Log.Error($"A table cell can't be read: Row={lineNumber} Column={i + 1} Name={column.Name} "
                    + $"Want={column.Type.Name} Get={cells[i]}");
            }
        }
    }

    private static object ParseCell(string cell, Type type) =>
        type.IsEnum ? Enum.Parse(type, cell)
        : type.IsPrimitive ? Convert.ChangeType(cell, type, CultureInfo.InvariantCulture)
        : Unquote(cell.Replace("\"\"", "\""));

    private static string Unquote(string text) => text is ['"', _, .., '"'] ? text[1..^1] : text;

    private sealed record Column(string Name, Type Type, Action<object, object> Set)
    {
        public static Column? Find([DynamicallyAccessedMembers(Members)] Type row, string name) =>
            row.GetProperty(name) is PropertyInfo property ? new Column(name, property.PropertyType, property.SetValue)
            : row.GetField(name) is FieldInfo field ? new Column(name, field.FieldType, field.SetValue)
            : null;
    }
}
