using System.Buffers;
using System.Globalization;

namespace JyCommon;

/// <summary>
/// Names as they enter the game, from the settings, the login or a shared file that anybody may write: without the characters
/// that hide, break a line or turn the text around, and of a bounded length.
/// </summary>
internal static class PlayerNames
{
    /// <summary>The longest name, in letters as a reader counts them: a letter with its accents, or an emoji, is one.</summary>
    public const int MaxLength = 32;

    /// <summary>What those letters may take in all, in UTF-16 units: room for a family of emoji in each.</summary>
    private const int MaxChars = 8 * MaxLength;

    /// <summary>Invisible characters that steer the direction of the text, or that hide among the letters.</summary>
    private static readonly SearchValues<char> Hidden = SearchValues.Create(
        "\u061C\u180E\u200B\u200E\u200F\u202A\u202B\u202C\u202D\u202E\u2060\u2061\u2062\u2063\u2064"
        + "\u2066\u2067\u2068\u2069\u206A\u206B\u206C\u206D\u206E\u206F\uFEFF\uFFF9\uFFFA\uFFFB");

    /// <summary>
    /// Controls and line breaks that space words become spaces, the other controls and hidden characters go, and the name is
    /// cut after its last whole letter within the bounds.
    /// </summary>
    public static string Clean(string name) => IsPlain(name) ? name : new string(Clean(name, new char[name.Length]));

    /// <summary>
    /// As <see cref="Clean(string)"/>, without a copy: a plain name is given back as it is, and another is cleaned into
    /// <paramref name="room"/>, which holds at least as many characters as the name.
    /// </summary>
    public static ReadOnlySpan<char> Clean(ReadOnlySpan<char> name, Span<char> room)
    {
        if (IsPlain(name)) return name;

        int length = 0;
        foreach (char character in name)
        {
            if (IsLineOrControl(character))
            {
                if (char.IsWhiteSpace(character)) room[length++] = ' ';
            }
            else if (!Hidden.Contains(character)) room[length++] = character;
        }

        ReadOnlySpan<char> text = room[..length].Trim();
        int end = 0;
        for (int letters = 0; letters < MaxLength && end < text.Length; letters++)
        {
            int next = end + StringInfo.GetNextTextElementLength(text[end..]);
            if (next > MaxChars) break;
            end = next;
        }

        return text[..end].TrimEnd();
    }

    /// <summary>Most names, which are kept as they are without a copy: short, trimmed, and with nothing to take out.</summary>
    private static bool IsPlain(ReadOnlySpan<char> name)
    {
        if (name.Length > MaxLength || name.Trim().Length != name.Length || name.ContainsAny(Hidden)) return false;
        foreach (char character in name)
        {
            if (IsLineOrControl(character)) return false;
        }

        return true;
    }

    private static bool IsLineOrControl(char character) => char.GetUnicodeCategory(character) is
        UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
