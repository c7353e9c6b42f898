namespace JyCommon;

/// <summary>
/// The cached preferences of one type, and the keys that have changed since the last flush: written, or deleted. A deleted key
/// reads as the default until it is written again.
/// </summary>
internal sealed class PrefsCache<T>(Func<string, T, T> read, Action<string, T> write, Action<string> delete) where T : notnull
{
    private readonly Dictionary<string, T> _values = [];
    private readonly List<string> _changed = [];
    private readonly HashSet<string> _deleted = [];

    public bool HasPending => _changed.Count > 0;

    /// <summary>Each changed key with its value, null for a key to delete.</summary>
    public IEnumerable<(string Key, object? Value)> Pending =>
        _changed.Select(key => (key, _deleted.Contains(key) ? null : (object?)_values[key]));

    public T Get(string key, T fallback)
    {
        if (_values.TryGetValue(key, out T? value)) return value;
        return _values[key] = _deleted.Contains(key) ? fallback : read(key, fallback);
    }

    public void Set(string key, T value)
    {
        _values[key] = value;
        _deleted.Remove(key);
        Change(key);
    }

    public void Delete(string key)
    {
        _values.Remove(key);
        _deleted.Add(key);
        Change(key);
    }

    public void Flush()
    {
        foreach (string key in _changed)
        {
            if (_deleted.Contains(key)) delete(key);
            else write(key, _values[key]);
        }

        _changed.Clear();
        _deleted.Clear();
    }

    private void Change(string key)
    {
        if (!_changed.Contains(key)) _changed.Add(key);
    }
}
