/*
 * Reads C# as text, with regular expressions and no compiler. An opening pattern marks where an
 * expression begins; its tokens are read up to its end, names among them are looked up once in the
 * same source, and the Chinese strings are kept as literals. A literal can then tell whether a
 * finished text could have come from it.
 */
using System.Text.RegularExpressions;

namespace Pomelu.Tests.Content;

/// <summary>Finds the Chinese literals that source hands to certain calls, directly or through a name in the same file.</summary>
internal static partial class SourceScan
{
    private static readonly string Sources = Path.GetFullPath(Path.Combine(Resources.LocateContent(), "..", "src"));

    /// <summary>What the game's sources pass in the expression that follows each match of <paramref name="opening"/>.</summary>
    public static IEnumerable<Literal> InGame(string opening) =>
        Directory.EnumerateFiles(Sources, "*.cs", SearchOption.AllDirectories).SelectMany(file => In(File.ReadAllText(file), opening));

    /// <summary>
    /// A name is replaced by what follows its assignments or its expression body. Names found there
    /// are dropped, so the search goes one step deep and can't circle.
    /// </summary>
    public static IEnumerable<Literal> In(string source, string opening) => ExpressionsAfter(source, opening)
        .SelectMany(token => token.Groups["name"].Success
            ? ExpressionsAfter(source, $@"\b{token.Value}\s*(\([^()]*\)\s*=>|=(?!=))")
            : [token])
        .Where(token => token.Groups["text"].Success && HasChinese(token.Value))
        .Select(token => new Literal(token.Groups["text"].Value, token.Value[0] == '$', token.Groups["more"].Success))
        .Distinct();

    /// <summary>
    /// Full-width punctuation lies outside this range, so a text of "！" alone doesn't count.
    /// </summary>
    public static bool HasChinese(string text) => text.AsSpan().ContainsAnyInRange('\u4E00', '\u9FFF');

    private static IEnumerable<Match> ExpressionsAfter(string source, string opening) =>
        Regex.Matches(source, opening).SelectMany(start => Expression(source, start.Index + start.Length));

    private static IEnumerable<Match> Expression(string source, int start)
    {
        int depth = 0;
        for (Match token = Token().Match(source, start); token.Success; token = token.NextMatch())
        {
            if (token.Value is "(" or "[" or "{") depth++;
            else if (token.Value is ")" or "]" or "}") depth--;

            // Below zero, the bracket that closes the surrounding call has been reached. Commas
            // inside nested brackets don't end the expression.
            if (depth < 0 || (depth == 0 && token.Value is "," or ";")) yield break;
            yield return token;
        }
    }

    /// <summary>
    /// Comments and strings are taken whole, so brackets and commas within them don't disturb the
    /// depth. A plus sign after a string marks it as a beginning only.
    /// </summary>
    [GeneratedRegex("""//.*|\$?"(?<text>(\\.|[^"\\])*)"(?<more>\s*\+)?|(?<name>\w+)|[(\[{}\]),;]""")]
    private static partial Regex Token();

    /// <summary>A literal, of which code may fill in holes or append the end.</summary>
    public sealed record Literal(string Text, bool IsInterpolated, bool IsPrefix)
    {
        /// <summary>
        /// Each hole must be filled by at least one character: "丁{rank}" fits "丁2" but not "丁". A
        /// beginning also fits when nothing follows it.
        /// </summary>
        public bool CanBe(string whole)
        {
            if (!IsInterpolated && !IsPrefix) return whole == Regex.Unescape(Text);

            string[] fixedParts = IsInterpolated ? Regex.Split(Text, @"\{[^}]*\}") : [Text];
            return Regex.IsMatch(whole, "^" + string.Join(".+", fixedParts.Select(Regex.Escape)) + (IsPrefix ? "" : "$"));
        }
    }
}
