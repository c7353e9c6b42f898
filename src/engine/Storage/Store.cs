namespace Pomelu.Engine;

/// <summary>The player's saved ints and strings by key. A key holds one value; read as the other type, it counts as absent.</summary>
public static class Store
{
    private static readonly Dictionary<string, object> Values = [];

    public static bool Has(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) is int value ? value : fallback;

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Values[key] = value;

    public static void SetString(string key, string value) => Values[key] = value;

    public static void Delete(string key) => Values.Remove(key);
}
