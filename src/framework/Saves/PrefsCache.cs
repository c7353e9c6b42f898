namespace JyCommon;

/// <summary>The cached preferences of one type, and the keys that have changed since the last flush.</summary>
internal sealed class PrefsCache<T>(Func<string, T, T> read, Action<string, T> write) where T : notnull
{
    private readonly Dictionary<string, T> _values = [];
    private readonly List<string> _changed = [];

    public bool HasPending => _changed.Count > 0;

    public IEnumerable<(string Key, object Value)> Pending => _changed.Select(key => (key, (object)_values[key]));

    public T Get(string key, T fallback) => _values.TryGetValue(key, out T? value) ? value : _values[key] = read(key, fallback);

    public void Set(string key, T value)
    {
        _values[key] = value;
        if (!_changed.Contains(key)) _changed.Add(key);
    }

    public void Forget(string key)
    {
        _values.Remove(key);
        _changed.Remove(key);
    }

    public void Flush()
    {
        foreach (string key in _changed) write(key, _values[key]);
        _changed.Clear();
    }
}
