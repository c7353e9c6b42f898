namespace JyCommon;

/// <summary>A list as saves hold it: <c>{"target":[…]}</c>.</summary>
public sealed class Serialization<T>(List<T> items)
{
    public List<T> target = items;

    public Serialization() : this([]) { }

    public List<T> ToList() => target;
}

/// <summary>A dictionary as saves hold it: <c>{"keys":[…],"values":[…]}</c>.</summary>
public sealed class Serialization<TKey, TValue>(Dictionary<TKey, TValue> map) where TKey : notnull
{
    public List<TKey> keys = [.. map.Keys];
    public List<TValue> values = [.. map.Values];

    public Serialization() : this([]) { }

    /// <summary>Entries beyond the shorter list are dropped, and the last of two equal keys wins.</summary>
    public Dictionary<TKey, TValue> ToDictionary()
    {
        Dictionary<TKey, TValue> pairs = [];
        for (int i = 0; i < Math.Min(keys.Count, values.Count); i++) pairs[keys[i]] = values[i];
        return pairs;
    }
}
