using System.Globalization;

namespace JyCommon;

/// <summary>Translates text keys, which are Chinese, into the current language.</summary>
public static class MutilLge
{
    /// <summary>The language whose texts are loaded.</summary>
    private static Language? KEY;

    private static Dictionary<string, string> _Kv = [];

    /// <summary>Null, with an error in the log, for a key that the locale file lacks.</summary>
    public static string? GetValue(string key)
    {
        if (!ReferenceEquals(KEY, LgeMgr._Current))
        {
            KEY = LgeMgr._Current;
            _Kv = Parse(Resources.LoadText("cfg/locales/" + KEY.Code) ?? "");
        }

        if (_Kv.TryGetValue(key, out string? text)) return text;

        Log.Error("There is no text for " + key);
        return null;
    }

    /// <summary>Fills a key's text with arguments. A key without a text is its own format.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> arguments) =>
        string.Format(CultureInfo.InvariantCulture, GetValue(key) is { Length: > 0 } text ? text : key, arguments);

    /// <summary>Reads lines of key=value. A value ends at a second "=", and the last of two equal keys wins.</summary>
    internal static Dictionary<string, string> Parse(string file)
    {
        Dictionary<string, string> texts = [];
        foreach (string line in file.Split('\r', '\n'))
        {
            if (line.Split('=') is [var key, var value, ..]) texts[key.Trim()] = value;
        }

        return texts;
    }
}
