/*
 * Checks how the settings file is created, parsed and refused, by writing its text through
 * DataFile and reading it back through SettingsFile.Load. A fault in the form of the file costs
 * all of its settings: one error is logged and the defaults apply, which ExpectDefaults verifies.
 * A support address that is not plain costs only itself: it reads as empty and a warning names it.
 */
namespace Pomelu.Tests.Services;

public class SettingsTests
{
    [Fact]
    public void The_first_launch_writes_the_defaults_and_later_ones_keep_what_was_changed() => Launch.Engine(_ =>
    {
        var file = new DataFile(SettingsFile.Name);
        SettingsFile.Load();
        // The first Load has to write the file, or Read would return null here. The edits show
        // that a value runs from the first equals sign to the line's end, so it may hold another,
        // and that a deleted line reads as empty instead of falling back to its default.
        file.Write(file.Read()!.Replace("player_name =", "player_name = Ann = Bo")
            .Replace("video_2 = tips-video-2", "").ReplaceLineEndings("\r\n"));
        SettingsFile settings = SettingsFile.Load();
        Assert.Equal(
            ("Ann = Bo", "tips-video-1", ""),
            (settings["leaderboards.player_name"], settings["ads.video_1"], settings["ads.video_2"]));
    });

    [Theory]
    [InlineData("[ads]\nvideo_1", "line 2: expected \"name = value\".")]
    [InlineData("[ads]\n\nvidoe_1 = x", "line 3: there is no setting \"vidoe_1\" in [ads].")]
    [InlineData("[ads]\n[reports]\nusage = file:///tmp", "line 3: \"usage\" must be an https or http address.")]
    public void A_faulty_file_gives_one_line_and_the_defaults(string text, string fault) => Launch.Engine(game =>
    {
        var file = new DataFile(SettingsFile.Name);
        file.Write(text);
        ExpectDefaults(game, file, fault);
        // A faulty file is left as it was, not overwritten with the defaults.
        Assert.Equal(text, file.Read());
    });

    [Fact]
    public void A_folder_in_the_place_of_the_file_gives_one_line_and_the_defaults() => Launch.Engine(game =>
    {
        var file = new DataFile(SettingsFile.Name);
        Directory.CreateDirectory(file.FullPath);
        ExpectDefaults(game, file, $"{file.FullPath} is a folder, not an ordinary file");
    });
    /// <summary>
    /// The note sits before the last setting on purpose: with an end that is not recognised, "file"
    /// would be swallowed by the line before it.
    /// </summary>
    [Theory]
    [InlineData("\r")]
    [InlineData("\r\n")]
    [InlineData("\n")]
    [InlineData("\u2028")]
    public void Any_line_end_ends_a_line(string end) => Launch.Engine(_ =>
    {
        new DataFile(SettingsFile.Name).Write(string.Join(end, "[leaderboards]", "player_name = Ann", "# a note", "file = x.tsv", ""));
        SettingsFile settings = SettingsFile.Load();
        Assert.Equal(("Ann", "x.tsv"), (settings["leaderboards.player_name"], settings["leaderboards.file"]));
    });

    /// <summary>
    /// The first group is refused and the last two are kept. The long one has 250 + 12 = 262
    /// characters.
    /// </summary>
    public static TheoryData<string, bool> Addresses => new(
    [
        .. ((string[])
        [
            "help@example.com?subject=free coins", "help@example.com&cc=all@example.com", "help%0A@example.com",
            "help me@example.com", "help", "help@localhost", "@example.com", "help@@example.com",
            "help@example..com", "help@-example.com", "\"help\"@example.com", "hélp@example.com", "mailto:help@example.com",
            new string('h', 250) + "@example.com",
        ]).Select(refused => (refused, false)),
        ("help@example.com", true), ("Help.Desk+pomelu_1@mail.example-games.co.uk", true),
    ]);

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Only_a_plain_support_address_is_kept(string address, bool kept) => Launch.Engine(_ =>
    {
        List<string> warnings = [];
        // Listens before Load runs, since the warning is raised while the file is read.
        Log.Written += entry => warnings.Add($"{entry.Kind}: {entry.Text}");
        new DataFile(SettingsFile.Name).Write($"[links]\nsupport_email = {address}");
        Assert.Equal(kept ? address : "", SettingsFile.Load()["links.support_email"]);
        if (kept)
        {
            Assert.Empty(warnings);
        }
        else
        {
            Assert.StartsWith("Warning: ", Assert.Single(warnings));
            Assert.Contains("support_email", warnings[0]);
        }
    });

    /// <summary>
    /// Loads first, because the load is what logs the error. Single rejects a second error, and
    /// StartsWith leaves the message free to go on after the fault.
    /// </summary>
    private static void ExpectDefaults(HeadlessHost game, DataFile file, string fault)
    {
        Assert.Equal("tips-video-1", SettingsFile.Load()["ads.video_1"]);
        Assert.StartsWith($"{file.FullPath}: {fault}", Assert.Single(game.Errors).Text);
        game.Errors.Clear();
    }
}
