using System.Text;

namespace JyCommon;

/// <summary>The packed form of a table: Base64 with a marker word inside.</summary>
public static class TablePacking
{
    /// <summary>No word of any language, so that no plain table holds it by accident.</summary>
    private const string Marker = "pmlzqxv";

    private const int MarkerPosition = 120;

    /// <summary>A text that is packed already stays as it is.</summary>
    public static string Pack(string text)
    {
        if (IsPacked(text)) return text;

        string encoded = Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
        return encoded.Insert(Math.Min(MarkerPosition, encoded.Length), Marker);
    }

    /// <summary>A plain text stays as it is.</summary>
    public static string Unpack(string text) =>
        IsPacked(text) ? Encoding.UTF8.GetString(Convert.FromBase64String(text.Replace(Marker, ""))) : text;

    private static bool IsPacked(string text) => text.Contains(Marker, StringComparison.Ordinal);
}
