using System.Globalization;
using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>The forms in which content files write values. Each parser throws a <see cref="FormatException"/>.</summary>
internal static class ValueText
{
    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float value) && !text.Contains(',') ? value : throw Not("a number", text);

    public static int Whole(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : throw Not("a whole number", text);

    public static bool Flag(string text) => bool.TryParse(text, out bool value) ? value : throw Not("true or false", text);

    /// <summary>"x,y", or one number for both.</summary>
    public static Vector2 Pair(string text) => text.Split(',') switch
    {
        [var both] => new Vector2(Number(both)),
        [var x, var y] => new Vector2(Number(x), Number(y)),
        _ => throw Not("one or two numbers", text),
    };

    /// <summary>One inset for all sides, "horizontal vertical", or "left top right bottom".</summary>
    public static Slices Slices(string text) => Array.ConvertAll(Words(text), Number) switch
    {
        [var all] => new Slices(all, all, all, all),
        [var x, var y] => new Slices(x, y, x, y),
        [var left, var top, var right, var bottom] => new Slices(left, top, right, bottom),
        _ => throw Not("one, two or four insets", text),
    };

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static SKColor HexColor(string text)
    {
        if (text is not ['#', ..] || text.Length is not (7 or 9) || !uint.TryParse(text[1..], NumberStyles.HexNumber, null, out uint bits))
            throw Not("a colour", text);
        return text.Length == 7 ? new SKColor(0xFF000000 | bits) : new SKColor(uint.RotateRight(bits, 8));
    }

    /// <summary>A member's name in any case; for flags, several with spaces between.</summary>
    public static T Choice<T>(string text) where T : struct, Enum =>
        Enum.TryParse(text.Replace(' ', ','), ignoreCase: true, out T value)
            ? value
            : throw Not($"one of {string.Join(", ", Enum.GetNames<T>())}", text);

    private static FormatException Not(string wanted, string text) => new($"\"{text}\" is not {wanted}.");
}
