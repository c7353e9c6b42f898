using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;

namespace JyCommon;

/// <summary>Reads tab-separated tables: a line of captions for people, a line of member names, then a row a line.</summary>
public static class LoadLocalTable
{
    private const int HeaderLines = 2;

    private static readonly SearchValues<char> LineBreaks = SearchValues.Create("\r\n");

    /// <summary>What a row needs kept when the program is compiled to native code.</summary>
    /// <remarks>
    /// Only fields: the runtime sets a field itself, where a property's setter called through reflection gets a method emitted
    /// for the call after its first use, and the game emits no code (see docs/architecture.md).
    /// </remarks>
    public const DynamicallyAccessedMemberTypes Members = DynamicallyAccessedMemberTypes.PublicFields;

    /// <summary>The rows of the resource "cfg/" + name; none when it is missing or has none.</summary>
    public static TRow[] ProcessTable<[DynamicallyAccessedMembers(Members)] TRow>(string tableName) where TRow : class, new()
    {
        if (tableName.Length > 0) return Resources.LoadText("cfg/" + tableName) is { } text ? Parse<TRow>(text, tableName) : [];

        Log.Error("表名有问题");
        return [];
    }

    /// <summary>A cell that can't be read is logged, and leaves its member at the default.</summary>
    /// <remarks>Blank lines are skipped, and don't count in the line numbers that errors give.</remarks>
    internal static TRow[] Parse<[DynamicallyAccessedMembers(Members)] TRow>(string text, string tableName) where TRow : class, new()
    {
        // A table may have thousands of rows: they are read in place, with no string made for a line or for a cell of a number.
        ReadOnlySpan<char> rest = TablePacking.Unpack(text);
        Column?[] columns = [];
        List<TRow> rows = [];
        int lineNumber = 0;
        while (NextLine(ref rest) is { IsEmpty: false } line)
        {
            lineNumber++;
            if (lineNumber == HeaderLines)
            {
                columns = Array.ConvertAll(
                    line.ToString().Split('\t', StringSplitOptions.RemoveEmptyEntries), name => Column.Find(typeof(TRow), name));
            }
            else if (lineNumber > HeaderLines)
            {
                var row = new TRow();
                Fill(row, columns, line, lineNumber);
                rows.Add(row);
            }
        }

        if (lineNumber > HeaderLines) return [.. rows];

        Log.Error("表格文件行数错误，【1】属性名称【2】变量名称【3-...】值：" + tableName);
        return [];
    }

    /// <summary>Takes the next line that isn't blank off the front of the text; empty at the end.</summary>
    private static ReadOnlySpan<char> NextLine(ref ReadOnlySpan<char> rest)
    {
        int start = rest.IndexOfAnyExcept(LineBreaks);
        rest = start < 0 ? [] : rest[start..];
        int end = rest.IndexOfAny(LineBreaks);
        ReadOnlySpan<char> line = end < 0 ? rest : rest[..end];
        rest = rest[line.Length..];
        return line;
    }

    private static void Fill(object row, Column?[] columns, ReadOnlySpan<char> line, int lineNumber)
    {
        for (int i = 0; i < columns.Length; i++)
        {
            int tab = line.IndexOf('\t');
            ReadOnlySpan<char> cell = tab < 0 ? line : line[..tab];
            if (columns[i] is { } column && !cell.IsEmpty) Set(row, column, cell, lineNumber, i);
            if (tab < 0) return;

            line = line[(tab + 1)..];
        }
    }

    private static void Set(object row, Column column, ReadOnlySpan<char> cell, int lineNumber, int index)
    {
        try
        {
            column.Set(row, ParseCell(cell, column.Type));
        }
        catch (Exception fault) when (fault is FormatException or OverflowException or ArgumentException)
        {
            Log.Error($"表数据错误: Row={lineNumber} Column={index + 1} Name={column.Name} Want={column.Type.Name} Get={cell}");
        }
    }

    private static object ParseCell(ReadOnlySpan<char> cell, Type type) =>
        type == typeof(int) ? int.Parse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture)
        : type.IsEnum ? Enum.Parse(type, cell)
        : type.IsPrimitive ? Convert.ChangeType(cell.ToString(), type, CultureInfo.InvariantCulture)
        : Unquote(cell.ToString().Replace("\"\"", "\""));

    private static string Unquote(string text) => text is ['"', _, .., '"'] ? text[1..^1] : text;

    private sealed record Column(string Name, Type Type, Action<object, object> Set)
    {
        public static Column? Find([DynamicallyAccessedMembers(Members)] Type row, string name) =>
            row.GetField(name) is FieldInfo field ? new Column(name, field.FieldType, field.SetValue) : null;
    }
}
