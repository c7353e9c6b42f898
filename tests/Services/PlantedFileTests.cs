using System.Diagnostics;
using System.Runtime.Versioning;

namespace Pomelu.Tests.Services;

/// <summary>
/// Files that another user or program hands the game: links planted under the names of drafts or in a shared file's place,
/// pipes, and files far too long.
/// </summary>
public class PlantedFileTests
{
    private const string Private = "the player's private notes\n";

    /// <summary>Drafts were once named after the process, which anyone who knows the id can plant a link under.</summary>
    [Theory]
    [InlineData("leaderboards.tsv")]
    [InlineData(SettingsFile.Name)]
    public void A_link_planted_under_a_drafts_name_is_never_written_through(string name) => Launch.Engine(game =>
    {
        string victim = PrivateFile(), shared = new DataFile("leaderboards.tsv").FullPath;
        File.CreateSymbolicLink(new DataFile($"{name}.{Environment.ProcessId}.tmp").FullPath, victim);

        game.Start();
        game.Run(2.1);
        Msg.Send(MsgStringLong.ReportScore, LeaderboardIds.Dice, 50L);
        game.WaitFor(() => File.Exists(shared));

        Assert.Equal(Private, File.ReadAllText(victim));
        Assert.Null(new FileInfo(shared).LinkTarget);
        Assert.EndsWith("\t50\n", File.ReadAllText(shared));
    });

    [Fact]
    [SupportedOSPlatform("linux")]
    public void A_shared_file_that_is_a_link_is_neither_read_nor_copied_and_the_log_says_so() => Launch.Engine(game =>
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Permissions are set as on Linux.");
        string victim = PrivateFile(), shared = new DataFile("leaderboards.tsv").FullPath;
        File.SetUnixFileMode(victim, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.CreateSymbolicLink(shared, victim);
        List<string> warnings = Warnings();

        game.Start();
        game.Run(2.1);
        Msg.Send(MsgStringLong.ReportScore, LeaderboardIds.Dice, 50L);
        game.WaitFor(() => warnings.Exists(line => line.Contains("is a link", StringComparison.Ordinal)));

        Assert.Equal(Private, File.ReadAllText(victim));
        Assert.Equal(victim, new FileInfo(shared).LinkTarget);
        Assert.DoesNotContain(Directory.GetFiles(Path.GetDirectoryName(shared)!, "leaderboards.tsv*"),
            file => new FileInfo(file).LinkTarget is null && File.ReadAllText(file) == Private);
    });

    [Fact]
    [SupportedOSPlatform("linux")]
    public void A_shared_file_is_written_back_with_its_score_lines_only_and_keeps_its_permissions() => Launch.Engine(game =>
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Permissions are set as on Linux.");
        var file = new DataFile("scores.tsv");
        file.Write("board\tann\t900\nsecret: 1234\nboard\tx\tNaN\n\nboard\tme\t5\nother\tbo\t7\n");
        UnixFileMode mode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead;
        File.SetUnixFileMode(file.FullPath, mode);

        var scores = new ScoreFile("scores.tsv", "me");
        scores.Report("board", "me", 20);
        game.WaitFor(() => file.Read()!.Contains("me\t20", StringComparison.Ordinal));

        Assert.Equal("board\tann\t900\nother\tbo\t7\nboard\tme\t20\n", file.Read());
        Assert.Equal(mode, File.GetUnixFileMode(file.FullPath));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(file.FullPath)!, "*.tmp"));
    });

    /// <summary>
    /// A million rows across the boards: the frame neither reads nor sorts them, what is kept is bounded, and the log says
    /// what was left out.
    /// </summary>
    [Fact]
    public void A_long_shared_file_is_read_off_the_frame_and_what_is_kept_is_bounded() => Launch.Engine(game =>
    {
        const int Rows = 1_000_000, Boards = 4;
        var file = new DataFile("scores.tsv");
        file.Write(string.Concat(Enumerable.Range(0, Rows).Select(row => $"board{row % Boards}\tplayer{row}\t{row}\n")));
        List<string> warnings = Warnings();
        var scores = new ScoreFile("scores.tsv", "me");

        long before = GC.GetAllocatedBytesForCurrentThread();
        BoardRanking first = scores.Ranking("board1");
        scores.Report("board1", "me", Rows);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.Empty(first);

        game.WaitFor(() => scores.Ranking("board1").Count > 1 && !scores.IsBusy);
        BoardRanking ranking = scores.Ranking("board1");
        Assert.Equal(ScoreFile.MaxRows, ranking.Count);
        Assert.Equal([new(Rows, "me", 1), new(Rows - 3, $"player{Rows - 3}", 2)], ranking[..2]);
        Assert.EndsWith("board1\tme\t1000000\n", File.ReadAllText(file.FullPath));
        Assert.Contains(warnings, line => line.Contains($"best {ScoreFile.MaxRows}: ", StringComparison.Ordinal));
    });

    /// <summary>
    /// The reader makes no string of a line that doesn't rank, so that reading a long file in the background starts few
    /// collections, which hold up the frames too.
    /// </summary>
    [Fact]
    public void Reading_a_long_shared_file_makes_little_garbage_a_line() => Launch.Engine(_ =>
    {
        const int Rows = 1_000_000, Boards = 4;
        var random = new Random(26);
        var file = new DataFile("scores.tsv");
        file.WriteLines(Enumerable.Range(0, Rows).Select(row => $"board{row % Boards}\tplayer{row}\t{random.Next()}"));

        long before = GC.GetAllocatedBytesForCurrentThread();
        ScoreFile.Reading reading = ScoreFile.Reading.Of(file, [], "me", []);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(reading.Rankings.Values, ranking => Assert.Equal(ScoreFile.MaxRows, ranking.Count));
        Assert.InRange(allocated, 0, 24L * Rows);
    });

    /// <summary>
    /// A reading hands each ranking over whole, for the frame only to take, and keeps its rows without an object a row, even
    /// when every line enters and pushes another out: the collections that follow a long reading then have little to keep.
    /// </summary>
    [Fact]
    public void Rankings_reach_the_frame_whole_and_no_row_kept_is_an_object() => Launch.Engine(game =>
    {
        const int Rows = 1_000_000, Boards = 4;
        var file = new DataFile("scores.tsv");
        file.WriteLines(Enumerable.Range(0, Rows).Select(row => $"board{row % Boards}\tplayer{row}\t{row}"));

        // What a board's rows take, and the arrays they outgrew, however many lines passed through them.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ScoreFile.Reading reading = ScoreFile.Reading.Of(file, [], "me", []);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, Boards * (4L << 20));
        Assert.Equal(new ScoreEntry(Rows - 1, $"player{Rows - 1}", 1), reading.Rankings["board3"][0]);

        var scores = new ScoreFile("scores.tsv", "me");
        scores.ReadAhead();
        game.WaitFor(() => !scores.IsBusy);
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int board = 0; board < Boards; board++) Assert.Equal(ScoreFile.MaxRows, scores.Ranking($"board{board}").Count);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, Boards << 12);
    });

    /// <summary>A file of countless boards: the game's own are ranked wherever they stand, and only a few others.</summary>
    [Fact]
    public void A_file_of_countless_boards_ranks_the_games_own_and_a_few_others() => Launch.Engine(game =>
    {
        const int Boards = 100_000;
        var file = new DataFile("scores.tsv");
        file.WriteLines(Enumerable.Range(0, Boards).Select(board => $"board{board}\tann\t{board}").Append($"{LeaderboardIds.Dice}\tbo\t7"));
        List<string> warnings = Warnings();

        var scores = new ScoreFile("scores.tsv", "me");
        scores.ReadAhead();
        game.WaitFor(() => !scores.IsBusy);
        Assert.Equal(new ScoreEntry(7, "bo", 1), Assert.Single(scores.Ranking(LeaderboardIds.Dice)));
        Assert.Single(scores.Ranking($"board{ScoreFile.MaxOtherBoards - 1}"));
        Assert.Empty(scores.Ranking($"board{ScoreFile.MaxOtherBoards}"));
        Assert.Contains(warnings, line => line.Contains($"{Boards - ScoreFile.MaxOtherBoards} scores of more boards", StringComparison.Ordinal));

        // All are written back.
        scores.Report("board99999", "me", 1);
        game.WaitFor(() => !scores.IsBusy);
        Assert.Equal(Boards + 2, File.ReadAllLines(file.FullPath).Length);
        Assert.Equal(["ann", "me"], scores.Ranking("board99999").Select(entry => entry.PlayerId));
    });

    [Fact]
    public void A_huge_analytics_file_is_cut_to_its_end_without_being_read() => Launch.Engine(game =>
    {
        var file = new DataFile(LocalAnalytics.FileName);
        file.Write("");
        using (var huge = new FileStream(file.FullPath, FileMode.Open)) huge.SetLength(2L << 30);
        File.AppendAllText(file.FullPath, "\n{\"type\":\"last of old\"}\n");

        long before = GC.GetAllocatedBytesForCurrentThread();
        var analytics = new LocalAnalytics();
        analytics.Event("first", "label");
        analytics.Event("second", "label");
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 * LocalAnalytics.MaxBytes);

        string[] lines = File.ReadAllLines(file.FullPath);
        Assert.InRange(new FileInfo(file.FullPath).Length, 1, LocalAnalytics.MaxBytes);
        Assert.Equal("{\"type\":\"last of old\"}", lines[^3].TrimStart('\0'));
        Assert.Contains("\"second\"", lines[^1], StringComparison.Ordinal);
    });

    /// <summary>An analytics file that ends without a line feed, short or over its bound: the next event is a line of its own.</summary>
    [Theory]
    [InlineData(10)]
    [InlineData(LocalAnalytics.MaxBytes)]
    public void An_event_after_a_line_left_open_is_a_whole_line_and_outlives_the_cut(int openLine) => Launch.Engine(game =>
    {
        var file = new DataFile(LocalAnalytics.FileName);
        file.Write(new string('x', openLine));
        new LocalAnalytics().Event("first", "label");
        Assert.StartsWith("{\"time\":", File.ReadAllLines(file.FullPath)[^1], StringComparison.Ordinal);
        Assert.InRange(new FileInfo(file.FullPath).Length, 1, LocalAnalytics.MaxBytes);
    });

    [Fact]
    public void Pipes_in_the_place_of_settings_analytics_and_scores_hold_nothing_up() => Launch.Engine(game =>
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Pipes are planted as on Linux.");
        string[] names = [SettingsFile.Name, LocalAnalytics.FileName, "leaderboards.tsv"];
        foreach (string name in names) Process.Start("mkfifo", new DataFile(name).FullPath).WaitForExit();
        List<string> warnings = Warnings();

        var starting = new Thread(() => game.Start()) { IsBackground = true };
        starting.Start();
        Assert.True(starting.Join(TimeSpan.FromSeconds(30)), "The start waits on a pipe.");
        game.Run(2.1);
        Assert.Contains($"{SettingsFile.Name} is a named pipe", Assert.Single(game.Errors).Text, StringComparison.Ordinal);
        game.Errors.Clear();
        Msg.Send(MsgStringLong.ReportScore, LeaderboardIds.Dice, 50L);
        game.WaitFor(() => names.All(name => warnings.Exists(line => line.Contains($"{name} is a named pipe", StringComparison.Ordinal))));
    });

    private static string PrivateFile()
    {
        string victim = Path.Combine(Runtime.Platform.DataFolder, "private", "notes.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(victim)!);
        File.WriteAllText(victim, Private);
        return victim;
    }

    private static List<string> Warnings()
    {
        List<string> warnings = [];
        Log.Written += entry => warnings.Add(entry.Text);
        return warnings;
    }
}
