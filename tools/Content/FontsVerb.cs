/*
 * Writes one small font for each entry of Faces into the content's fonts folder. Run finds the
 * collection, then calls Cut for the faces in parallel; they share no state and write different
 * files. Cut collects the characters of its locale file through CharactersOf and leaves the
 * cutting to hb-subset. A character that a translation gains later is missing from the font until
 * this runs again.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Pomelu.Tools;

internal sealed class FontsVerb : IVerb
{
    private const string DebianCollection = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";

    /// <summary>The other fonts have everything below: Latin, Cyrillic, Arabic and Vietnamese.</summary>
    private const int FirstCutCharacter = 0x2000;

    /// <summary>In the order in which the collection holds them.</summary>
    private static readonly (string Region, string LocaleCode)[] Faces =
        [("JP", "ja"), ("KR", "ko"), ("SC", "zh-CHS"), ("TC", "zh-TW")];

    public string Name => "fonts";

    public string Arguments => "[--from NotoSansCJK-Bold.ttc]";

    public string Summary => "Cuts the CJK fonts to the characters that the locale files use. Needs hb-subset.";

    public int Run(string[] args)
    {
        string collection = new CommandLine(args, "--from").Option("--from") ?? DebianCollection;
        if (!File.Exists(collection)) throw new UsageException($"There is no {collection} (Debian: fonts-noto-cjk).");

        string content = Resources.LocateContent();
        // An entry's position in Faces doubles as its face index in the collection. One failed cut
        // makes the exit code 1, though other fonts may already be written.
        return ParallelEnumerable.Range(0, Faces.Length).Select(face => Cut(collection, face, content)).All(done => done) ? 0 : 1;
    }

    private static bool Cut(string collection, int face, string content)
    {
        string locale = File.ReadAllText(Path.Combine(content, "cfg", "locales", Faces[face].LocaleCode + ".txt"));
        // Each font also gets the characters of all the languages' display names, whatever its own
        // locale uses.
        int[] characters = CharactersOf(MutilLge.Parse(locale).Values.Concat(Language.All.Select(language => language.DisplayName)));
        string font = Path.Combine(content, "fonts", $"NotoSans{Faces[face].Region}-Bold.otf");

        try
        {
            using var subset = Process.Start("hb-subset",
            [
                collection,
                $"--face-index={face}",
                "--unicodes=" + string.Join(',', characters.Select(character => $"{character:X}")),
                "--layout-features=",
                "--no-hinting",
                "--output-file=" + font,
            ]);
            subset.WaitForExit();
            if (subset.ExitCode != 0) return false;
        }
        catch (Win32Exception)
        {
            // Process.Start throws this exception when the program isn't found.
            Console.Error.WriteLine("hb-subset can't be started (Debian: libharfbuzz-bin).");
            return false;
        }

        Console.WriteLine($"{font}: {characters.Length} characters");
        return true;
    }

    /// <summary>
    /// Runes count a surrogate pair as one character. For "é中中", é (E9) falls below the cut and 中
    /// is kept once, to be passed on as 4E2D.
    /// </summary>
    private static int[] CharactersOf(IEnumerable<string> texts) => [.. texts
        .SelectMany(text => text.EnumerateRunes().Select(character => character.Value))
        .Where(character => character >= FirstCutCharacter)
        .Distinct()
        .Order()];
}
