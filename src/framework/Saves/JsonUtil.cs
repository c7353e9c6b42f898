using System.Diagnostics.CodeAnalysis;

namespace JyCommon;

/// <summary>JSON in the preferences. Text that is empty or can't be read gives null, as if nothing had been saved.</summary>
public static class JsonUtil
{
    /// <summary>A list or an array becomes a bare JSON array.</summary>
    public static string toJson<T>(T? value) => Json.Write(value);

    public static T? fromJson<[DynamicallyAccessedMembers(Json.RecordMembers)] T>(string json) where T : class => Json.Read<T>(json);

    /// <summary>Reads a list that is kept in its <see cref="Serialization{T}"/>.</summary>
    public static List<T>? LoadList<T>(string key) => fromJson<Serialization<T>>(PrefsMgr.GetString(key))?.ToList();

    public static void SaveList<T>(string key, List<T> items) => PrefsMgr.SetString(key, toJson(new Serialization<T>(items)));

    /// <summary>Reads a dictionary that is kept in its <see cref="Serialization{TKey,TValue}"/>.</summary>
    public static Dictionary<TKey, TValue>? LoadMap<TKey, TValue>(string key) where TKey : notnull =>
        fromJson<Serialization<TKey, TValue>>(PrefsMgr.GetString(key))?.ToDictionary();

    public static void SaveMap<TKey, TValue>(string key, Dictionary<TKey, TValue> map) where TKey : notnull =>
        PrefsMgr.SetString(key, toJson(new Serialization<TKey, TValue>(map)));
}
