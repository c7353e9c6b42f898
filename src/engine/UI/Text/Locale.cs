namespace Pomelu.Engine;

/// <summary>The language that texts are set in: it picks their fonts and translates the keys that layouts name.</summary>
public static class Locale
{
    private static Func<string, string?> _translate = key => key;

    /// <summary>A code such as "en", "ja" or "zh-TW".</summary>
    public static string Code { get; private set; } = "en";

    /// <summary>Rises with every change of language, so that a text can tell when it is out of date.</summary>
    internal static int Version { get; private set; }

    public static void Use(string code, Func<string, string?> translate)
    {
        (Code, _translate) = (code, translate);
        Version++;
        Stage.Invalidate();
    }

    internal static string Translate(string key) => _translate(key) ?? "";
}
