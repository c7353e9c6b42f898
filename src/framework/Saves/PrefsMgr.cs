namespace JyCommon;

/// <summary>
/// The write-behind cache in front of the store: changed and deleted keys reach it once a second, at the end of a frame, and at
/// the exit, so that all that a frame changes is saved together.
/// </summary>
public sealed class PrefsMgr : Behaviour
{
    /// <summary>Seconds between two flushes.</summary>
    private const float MaxUpdate = 1;

    private const int MaxScore = 999_999_999;

    // The one way to the store past this cache.
#pragma warning disable RS0030
    private static readonly PrefsCache<int> _CacheInt = new(Store.GetInt, Store.SetInt, Store.Delete);
    private static readonly PrefsCache<string> _CacheString = new(Store.GetString, Store.SetString, Store.Delete);
#pragma warning restore RS0030

    /// <summary>By the real clock, so that neither slow frames nor an advertisement hold a flush up.</summary>
    private static double _nextFlush = MaxUpdate;

    /// <summary>The last call for whoever keeps changes of their own, so that these are stored with all the others.</summary>
    public static event Action? Flushing;

    /// <summary>What the next flush will store: each key with its value, null for a key that it deletes.</summary>
    internal static IEnumerable<(string Key, object? Value)> Pending => _CacheInt.Pending.Concat(_CacheString.Pending);

    /// <summary>The first read of a key is cached even when it gives the default, so later defaults have no say.</summary>
    public static int GetInt(string key, int fallback = 0) => _CacheInt.Get(key, fallback);

    /// <summary>A score that no game can reach is damage. It reads as 0, so that it never replaces a real best.</summary>
    public static int GetScore(string key) => GetInt(key) is >= 0 and <= MaxScore and var score ? score : 0;

    /// <summary>Empty for a key that was never stored.</summary>
    public static string GetString(string key) => _CacheString.Get(key, "");

    /// <summary>With <paramref name="rightNow"/>, the store has the value after the next frame.</summary>
    public static void SetInt(string key, int value, bool rightNow = false)
    {
        if (rightNow) _nextFlush = 0;
        _CacheInt.Set(key, value);
    }

    /// <inheritdoc cref="SetInt"/>
    public static void SetString(string key, string value, bool rightNow = false)
    {
        if (rightNow) _nextFlush = 0;
        _CacheString.Set(key, value);
    }

    /// <summary>Deletes a string key at the next flush, with the other changes of its frame. Until then it reads as empty.</summary>
    public static void DeleteKey(string key) => _CacheString.Delete(key);

    protected override void OnCreate() => Store.Committing += FlushWhenDue;

    private static void FlushWhenDue()
    {
        if (Time.Real > _nextFlush) Flush();
        else if (_CacheInt.HasPending || _CacheString.HasPending) Runtime.WakeWithin(_nextFlush - Time.Real);
    }

    protected override void OnQuit() => Flush();

    private static void Flush()
    {
        Log.Guard(Flushing);
        _nextFlush = Time.Real + MaxUpdate;
        _CacheInt.Flush();
        _CacheString.Flush();
    }
}
