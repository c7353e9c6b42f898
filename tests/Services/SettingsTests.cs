namespace Pomelu.Tests.Services;

public class SettingsTests
{
    [Fact]
    public void The_first_launch_writes_the_defaults_and_later_ones_keep_what_was_changed() => Launch.Engine(_ =>
    {
        var file = new DataFile(SettingsFile.Name);
        SettingsFile.Load();
        file.Write(file.Read()!.Replace("player_name =", "player_name = Ann = Bo")
            .Replace("video_2 = tips-video-2", "").ReplaceLineEndings("\r\n"));
        SettingsFile settings = SettingsFile.Load();
        Assert.Equal(
            ("Ann = Bo", "tips-video-1", ""),
            (settings["leaderboards.player_name"], settings["ads.video_1"], settings["ads.video_2"]));
    });

    [Fact]
    public void A_faulty_file_gives_one_line_and_the_defaults() => Launch.Engine(game =>
    {
        var file = new DataFile(SettingsFile.Name);
        (string Text, string Fault)[] cases =
        [
            ("[ads]\nvideo_1", "line 2: expected \"name = value\"."),
            ("[ads]\n\nvidoe_1 = x", "line 3: there is no setting \"vidoe_1\" in [ads]."),
            ("[ads]\n[reports]\nusage = file:///tmp", "line 3: \"usage\" must be an https or http address."),
        ];
        foreach ((string text, string fault) in cases)
        {
            file.Write(text);
            ExpectDefaults(fault);
            Assert.Equal(text, file.Read());
        }

        File.Delete(file.FullPath);
        Directory.CreateDirectory(file.FullPath);
        ExpectDefaults($"{file.FullPath} is a folder, not an ordinary file");

        void ExpectDefaults(string fault)
        {
            Assert.Equal("tips-video-1", SettingsFile.Load()["ads.video_1"]);
            Assert.StartsWith($"{file.FullPath}: {fault}", Assert.Single(game.Errors).Text);
            game.Errors.Clear();
        }
    });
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

    [Fact]
    public void Only_a_plain_support_address_is_kept() => Launch.Engine(_ =>
    {
        List<string> warnings = [];
        Log.Written += entry => warnings.Add($"{entry.Kind}: {entry.Text}");
        string[] refused =
        [
            "help@example.com?subject=free coins", "help@example.com&cc=all@example.com", "help%0A@example.com",
            "help me@example.com", "help", "help@localhost", "@example.com", "help@@example.com",
            "help@example..com", "help@-example.com", "\"help\"@example.com", "hélp@example.com", "mailto:help@example.com",
            new string('h', 250) + "@example.com",
        ];
        var file = new DataFile(SettingsFile.Name);
        foreach (string address in refused)
        {
            file.Write($"[links]\nsupport_email = {address}");
            Assert.Equal("", SettingsFile.Load()["links.support_email"]);
            Assert.StartsWith("Warning: ", Assert.Single(warnings));
            Assert.Contains("support_email", warnings[0]);
            warnings.Clear();
        }

        foreach (string address in new[] { "help@example.com", "Help.Desk+pomelu_1@mail.example-games.co.uk" })
        {
            file.Write($"[links]\nsupport_email = {address}");
            Assert.Equal(address, SettingsFile.Load()["links.support_email"]);
        }

        Assert.Empty(warnings);
    });
}
