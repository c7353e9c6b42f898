namespace Pomelu.Engine;

/// <summary>What setting a text needs to know about scripts.</summary>
internal static class TextScripts
{
    /// <summary>From here up lie the scripts of China, Japan and Korea, and their punctuation.</summary>
    public const int FirstEastAsian = 0x2E80;

    public static bool HasArabic(string text) => text.AsSpan().ContainsAnyInRange('\u0600', '\u06FF');

    /// <summary>Whether a line break between two such characters would cut a word in two.</summary>
    public static bool IsWordCharacter(int codePoint) => codePoint < FirstEastAsian && char.IsLetterOrDigit((char)codePoint);

    /// <summary>After a space or a stop, or where the hiragana that close a Japanese phrase give way to the next word.</summary>
    public static bool EndsAPhrase(int before, int after) =>
        !char.IsLetterOrDigit((char)before) || (IsHiragana(before) && !IsHiragana(after));

    private static bool IsHiragana(int codePoint) => codePoint is >= 0x3041 and <= 0x309F;
}
