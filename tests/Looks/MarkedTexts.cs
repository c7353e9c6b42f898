using System.Text.RegularExpressions;

namespace Pomelu.Tests.Looks;

/// <summary>
/// A copy of the content in which every English text is a mark: the number of its key, and its arguments. Whatever code makes
/// of such marks can be put into any language afterwards, so one walk through the game serves all thirteen.
/// </summary>
internal static partial class MarkedTexts
{
    private static readonly Dictionary<string, Dictionary<string, string>> TextsByCode = Language.All.ToDictionary(
        language => language.Code,
        language => MutilLge.Parse(File.ReadAllText(FileOf(Resources.LocateContent(), language.Code))));

    public static string[] Keys { get; } = [.. TextsByCode["en"].Keys];

    public static void WriteContent(string folder)
    {
        Fixture.CopyShipped("", folder);
        File.WriteAllLines(FileOf(folder, "en"),
            Keys.Select((key, number) => $"{key}=«{number}{Slots(TextsByCode["en"][key])}»"));

        static string Slots(string text) => string.Concat(Enumerable.Range(0, text.Count('{')).Select(slot => $"¦{{{slot}}}"));
    }

    public static IEnumerable<string> KeysIn(string marked) => Mark().Matches(marked).Select(KeyOf);

    /// <summary>
    /// What code wrote into a shown text around and into its marks, such as "+" or a number: the marks give way to their
    /// arguments, inner ones first, and the markup goes.
    /// </summary>
    public static string Unmarked(string marked)
    {
        string outer;
        do
        {
            outer = marked;
            marked = InnerMark().Replace(outer, mark =>
                string.Join(' ', mark.Groups["argument"].Captures.Select(argument => argument.Value)));
        }
        while (marked != outer);

        return StyleTag().Replace(marked, " ");
    }

    public static string Translate(string marked, Language language) => Mark().Replace(marked, mark => string.Format(
        TextsByCode[language.Code][KeyOf(mark)],
        [.. mark.Groups["argument"].Captures.Select(argument => argument.Value)]));

    private static string KeyOf(Match mark) => Keys[int.Parse(mark.Groups["number"].Value)];

    private static string FileOf(string content, string code) => Path.Combine(content, "cfg", "locales", code + ".txt");

    [GeneratedRegex(@"\[(color=[^\]]*|/color|size=\d+|/size|br)\]|\[img\][^\[]*\[/img\]")]
    private static partial Regex StyleTag();

    [GeneratedRegex(@"«\d+(¦(?<argument>[^¦«»]*))*»")]
    private static partial Regex InnerMark();

    [GeneratedRegex(@"«(?<number>\d+)(¦(?<argument>[^¦»]*))*»")]
    private static partial Regex Mark();
}
