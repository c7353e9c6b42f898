/*
 * Compares the shipped content with what uses it, mostly without starting the game. Keys and
 * sounds in code come from SourceScan, which reads the sources as text; other keys come from the
 * layouts and tables. The locale tests hand a fault finder to AssertNoFaults, which runs it on
 * each language and fails with one list of everything found. The font and sound tests need the
 * engine running, since they ask its own font and sound tables.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Pomelu.Tests.Content;

/// <summary>Holds the shipped texts, fonts and sounds against whatever the sources, layouts and tables use.</summary>
public class ContentTests
{
    /// <summary>
    /// Each match has to end just where the key's expression begins, since the scan reads on from
    /// there. The lookahead keeps comparisons with == out.
    /// </summary>
    private const string TakesKey = @"(\b_MText|\.Key)\s*=(?!=)|\b(MTextFormat|SetTitle|SetTitleFormat|SetTip|MutilLge\.\w+)\(";
    /// <summary>
    /// The second form runs past the comma after the message, so that the scan starts at the sound
    /// and not at the message.
    /// </summary>
    private const string TakesSound = @"\bPlaySound\(|MsgString\.Play(Clip|Loop|Bg)Sound,";

    private static readonly string Content = Resources.LocateContent();

    [Fact]
    public void Every_key_in_use_is_in_every_locale()
    {
        SourceScan.Literal[] inCode = [.. SourceScan.InGame(TakesKey)];
        // A key known to be in the code proves that the scan still finds something; with an empty
        // result the check below would pass for nothing.
        Assert.Contains(inCode, key => key.Text == "语言！");

        // A key that reaches the screen by a way that no scan follows is still in one file, and so must be in all.
        string[] keys = [.. Language.All.SelectMany(language => TextsOf(language).Keys)
            .Concat(LayoutKeys()).Concat(TableKeys()).Distinct()];
        // Keys from files must match exactly. A literal from code may have holes or a missing end,
        // so it is enough that one key of the locale fits it.
        AssertNoFaults((_, texts) => keys.Where(key => !texts.ContainsKey(key))
            .Concat(inCode.Where(key => !texts.Keys.Any(key.CanBe)).Select(key => key.Text)));
    }

    [Fact]
    public void Translations_are_whole_and_keep_their_placeholders()
    {
        // The first language is the yardstick for placeholders. A key that it lacks is compared
        // with its own text here, and is left to the test of missing keys.
        Dictionary<string, string> english = TextsOf(Language.All[0]);
        // A line needs exactly one equals sign, so neither a key nor a text can contain one.
        AssertNoFaults((language, texts) => File.ReadLines(FileOf(language)).Where(line => line.Length > 0 && line.Count('=') != 1)
            .Concat(texts.Where(pair => !IsWhole(pair.Key, pair.Value)).Select(pair => $"{pair.Key}={pair.Value}")));

        // A key without placeholders may still have them in its texts, if they agree with the
        // first language. Once well-formed ones such as {0} or {0:00} are taken out, a brace that
        // is left, as in "{0" or "{x}", is a fault.
        bool IsWhole(string key, string text) =>
            text.Trim().Length > 0 && !text.Contains("[大]")
            && Placeholders(text) == Placeholders(english.GetValueOrDefault(key, text))
            && (Placeholders(key).Length == 0 || Placeholders(text) == Placeholders(key))
            && !Regex.Replace(text, @"\{\d+[^{}]*\}", "").AsSpan().ContainsAny('{', '}');
    }

    // The files merge by union, which can bring an old wording back below the new one.
    [Fact]
    public void No_locale_has_a_key_twice() => AssertNoFaults((language, _) => File.ReadLines(FileOf(language))
        .Where(line => line.Length > 0)
        .CountBy(line => line.Split('=')[0].Trim())
        .Where(key => key.Value > 1)
        .Select(key => key.Key));

    [Fact]
    public void The_fonts_have_every_character_of_every_locale() => Launch.Engine(_ => AssertNoFaults((language, texts) => texts.Values
        .Append(language.DisplayName)
        .SelectMany(text => text.EnumerateRunes())
        .Distinct()
        .Where(character => !Fonts.Covers(character))
        .Select(character => $"{character} (U+{character.Value:X4}; run \"tools fonts\")")));

    [Fact]
    public void Every_played_sound_has_a_clip() => Launch.Engine(_ =>
    {
        // A row in the table isn't enough: a name counts only if its data can be had too.
        string[] names = [.. SoundManager.GetDatas().Select(row => row.Name)
            .Where(name => SoundManager.GetSingleData(name) is not null)];

        // Names that travel through fields and parameters are known by their family, such as "QLO-".
        string families = string.Join('|', names.Where(name => name.Contains('-')).Select(name => name.Split('-')[0]).Distinct());
        // The last two alternatives match no characters, so the scan starts at the literal itself
        // wherever it stands. The lookbehind stops an interpolated literal from being found again
        // at its quote, where it would pass for a plain one and fit no name.
        SourceScan.Literal[] played = [.. SourceScan.InGame($"""{TakesSound}|(?=\$"({families})-)|(?<!\$)(?="({families})-)""")];

        Assert.Contains(played, sound => sound.Text == "通用背景音乐");
        Assert.Equal("", string.Join(", ", played.Where(sound => !names.Any(sound.CanBe)).Select(sound => sound.Text).Distinct()));
    });

    [Fact]
    public void The_scan_follows_choices_names_and_holes_but_not_other_arguments()
    {
        // Titles is followed to its declaration, and the comma inside Math.Min doesn't end the
        // argument. The comma after the interpolated text does, so "不是" is left out.
        const string Source = """
            private static readonly string[] Titles = ["甲", "乙"];
            SetTitle(won ? "丙" : Titles[Math.Min(rank, 1)]);
            label.MTextFormat($"丁{rank}", "不是");
            Log.Error("也不是");
            """;
        SourceScan.Literal[] found = [.. SourceScan.In(Source, TakesKey)];

        Assert.Equal(["丙", "甲", "乙", "丁{rank}"], found.Select(literal => literal.Text));
        Assert.Equal((true, false), (found[3].CanBe("丁2"), found[0].CanBe("丙2")));
    }

    /// <summary>
    /// Groups equal faults, so a key missing from two locales gives one line with both codes.
    /// </summary>
    private static void AssertNoFaults(Func<Language, Dictionary<string, string>, IEnumerable<string>> findFaults)
    {
        string[] faults = [.. Language.All
            .SelectMany(language => findFaults(language, TextsOf(language)).Distinct().Select(fault => (language.Code, fault)))
            .GroupBy(found => found.fault, (fault, found) => $"{fault}: {string.Join(' ', found.Select(one => one.Code))}")];
        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    private static string FileOf(Language language) => Path.Combine(Content, "cfg", "locales", language.Code + ".txt");

    private static Dictionary<string, string> TextsOf(Language language) => MutilLge.Parse(File.ReadAllText(FileOf(language)));

    /// <summary>
    /// Gives the distinct placeholder numbers in order, without formats: "{1} {0:00} {0}" becomes
    /// "{0{1". Translations may thus reorder or repeat them.
    /// </summary>
    private static string Placeholders(string text) =>
        string.Concat(Regex.Matches(text, @"\{\d+").Select(match => match.Value).Distinct().Order());

    private static IEnumerable<string> LayoutKeys() => Directory
        .EnumerateFiles(Path.Combine(Content, "UI"), "*.xml", SearchOption.AllDirectories)
        .SelectMany(file => XDocument.Load(file).Descendants().Attributes("key"))
        .Select(key => key.Value)
        .Where(key => key.Length > 0);

    /// <summary>Whatever is Chinese in a table's rows is a key, except for the names of sounds.</summary>
    private static IEnumerable<string> TableKeys() => Directory.EnumerateFiles(Path.Combine(Content, "cfg"), "*.txt")
        .Where(file => Path.GetFileName(file) != "sound.txt")
        .SelectMany(file => File.ReadLines(file).Skip(2))
        .SelectMany(row => row.Split('\t'))
        .Where(SourceScan.HasChinese);
}
