using System.Diagnostics.CodeAnalysis;

namespace JyCommon;

/// <summary>A table, loaded on first use. A subclass gives its name, which is its path below "cfg/".</summary>
public abstract class TableBaseManager<TSelf, [DynamicallyAccessedMembers(LoadLocalTable.Members)] TRow>(string tableName)
    where TSelf : TableBaseManager<TSelf, TRow>, new()
    where TRow : TableBase, new()
{
    private static readonly Dictionary<int, TRow> mKeyItemMap = [];
    private static TRow[] _rows = [];

    private string TableName => tableName;

    /// <summary>The rows in file order; none when the table can't be loaded.</summary>
    public static TRow[] GetDatas()
    {
        if (_rows.Length > 0) return _rows;

        _rows = LoadLocalTable.ProcessTable<TRow>(new TSelf().TableName);
        foreach (TRow row in _rows) mKeyItemMap[row.Key()] = row;
        return _rows;
    }

    /// <summary>The last row with that key, or null.</summary>
    public static TRow? GetSingleData(int key) => GetDatas().Length > 0 ? mKeyItemMap.GetValueOrDefault(key) : null;
}
