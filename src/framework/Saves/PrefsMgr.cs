namespace JyCommon;

/// <summary>The write-behind cache in front of the store: changed keys reach it once a second, and at the exit.</summary>
public sealed class PrefsMgr : Behaviour
{
    /// <summary>Seconds between two flushes.</summary>
    private const float MaxUpdate = 1;

    private static readonly PrefsCache<int> _CacheInt = new(Store.GetInt, Store.SetInt);
    private static readonly PrefsCache<string> _CacheString = new(Store.GetString, Store.SetString);
    private static float _secondsLeft = MaxUpdate;

    /// <summary>What the next flush will store.</summary>
    internal static IEnumerable<(string Key, object Value)> Pending => _CacheInt.Pending.Concat(_CacheString.Pending);

    /// <summary>The first read of a key is cached even when it gives the default, so later defaults have no say.</summary>
    public static int GetInt(string key, int fallback = 0) => _CacheInt.Get(key, fallback);

    /// <summary>Empty for a key that was never stored.</summary>
    public static string GetString(string key) => _CacheString.Get(key, "");

    /// <summary>With <paramref name="rightNow"/>, the store has the value after the next frame.</summary>
    public static void SetInt(string key, int value, bool rightNow = false)
    {
        if (rightNow) _secondsLeft = 0;
        _CacheInt.Set(key, value);
    }

    /// <inheritdoc cref="SetInt"/>
    public static void SetString(string key, string value, bool rightNow = false)
    {
        if (rightNow) _secondsLeft = 0;
        _CacheString.Set(key, value);
    }

    /// <summary>Deletes a string key, with any write of it that is still pending.</summary>
    public static void DeleteKey(string key)
    {
        Store.Delete(key);
        _CacheString.Forget(key);
    }

    protected override void OnFrame()
    {
        _secondsLeft -= Time.Delta;
        if (_secondsLeft < 0) Flush();
    }

    protected override void OnQuit() => Flush();

    private static void Flush()
    {
        _secondsLeft = MaxUpdate;
        _CacheInt.Flush();
        _CacheString.Flush();
    }
}
