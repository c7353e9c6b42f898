namespace Pomelu.Engine;

/// <summary>
/// The player's saved ints and strings by key. A key holds one value; read as the other type, it counts as absent.
/// What one frame changes reaches the disk together or not at all.
/// </summary>
public static class Store
{
    private static Dictionary<string, object> _values = [];
    private static SaveWriter? _writer;
    private static bool _changed;

    internal static IReadOnlyDictionary<string, object> Values => _values;

    /// <summary>
    /// Whether the latest changes can't reach the disk, which is tried again every second. After <see cref="Close"/>: whether the
    /// launch ended with changes that never did.
    /// </summary>
    public static bool IsFailing { get; private set; }

    /// <summary>Ends every frame, before what it changed is handed over: the last moment to store a change with its frame.</summary>
    public static event Action? Committing;

    public static bool Has(string key) => _values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => _values.GetValueOrDefault(key) is int value ? value : fallback;

    public static string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) as string ?? fallback;

    public static void SetInt(string key, int value)
    {
        if (_values.GetValueOrDefault(key) is int old && old == value) return;
        _values[key] = value;
        _changed = true;
    }

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (_values.GetValueOrDefault(key) as string == value) return;
        _values[key] = value;
        _changed = true;
    }

    public static void Delete(string key) => _changed |= _values.Remove(key);

    /// <exception cref="AlreadyRunningException">Another launch has the folder.</exception>
    /// <exception cref="SaveDeniedException">The saves are there, but may not be read.</exception>
    internal static void Open(string folder)
    {
        var file = new SaveFile(folder);
        _values = file.Open();
        _writer = new SaveWriter(file, new Dictionary<string, object>(_values));
    }

    /// <summary>Ends a frame: hands what it changed to the writer.</summary>
    internal static void Commit()
    {
        Log.Guard(Committing);
        if (_changed) _writer?.Save(new Dictionary<string, object>(_values));
        _changed = false;
        if (_writer is null) return;
        _writer.ReportFault();
        IsFailing = _writer.IsFailing;
    }

    /// <summary>Waits for the last changes to reach the disk, and frees the folder.</summary>
    internal static void Close()
    {
        Commit();
        if (_writer is null) return;
        _writer.Dispose();
        IsFailing = _writer.IsFailing;
        _writer = null;
    }
}
