/*
 * Follows scores from a report through a tab-separated file, which players may share, to the
 * ranked rows on the screen. Some tests drive the whole game with messages and taps and read the
 * Leaderboards window; others call LocalGameService or ScoreFile directly. Files are read and
 * written in the background while the host steps, so a test has to wait for the work to end, or
 * for its result to show, before it compares anything.
 */
using System.Text;
using Pomelu.Tests.Games.Blocks;

namespace Pomelu.Tests.Services;

public class LocalLeaderboardTests
{
    [Fact]
    public void Two_players_share_a_file_and_see_each_other_on_the_screen()
    {
        using Installation ann = new(), bo = new();
        // The path lies in Ann's data folder and is given to Bo as well, so the two installations
        // have only this file in common.
        string shared = Path.Combine(ann.Options.DataFolder, "family", "scores.tsv");
        ann.RunEngine(game => Report(game, "Ann", shared, 900, 300));
        bo.RunEngine(game =>
        {
            Report(game, "Bo", shared, 500, 900);
            Msg.Send(MsgID.OpenSourcePhb);
            // The second request comes before the first has shown its window; a single press on
            // the close button must still leave none open.
            Msg.Send(MsgID.OpenSourcePhb);
            game.Run(0.5);
            Assert.Equal("", game.TextOf("Leaderboards/rows/0/name"));
            game.Tap("Leaderboards/tab1");
            // Ann's 300 doesn't replace her 900. Bo's 900 equals it but reached the file later, so
            // he ranks second.
            Assert.Equal(["Ann 900", "Bo 900", " "], Enumerable.Range(0, 3).Select(row =>
                $"{game.TextOf($"Leaderboards/rows/{row}/name")} {game.TextOf($"Leaderboards/rows/{row}/score")}"));
            Assert.Equal("You're No. 2, Bo!", game.TextOf("Leaderboards/standing"));
            Assert.True(Runtime.Paused);

            game.Tap("Leaderboards/_CloseBtn");
            game.Run(0.5);
            Assert.False(game.IsShown("Leaderboards") || Runtime.Paused);
        });
    }

    [Fact]
    public void A_screen_opened_before_a_long_file_is_read_fills_in_when_it_is() => Launch.Engine(game =>
    {
        // Scores rise with the row number, so the best one, p299999, stands on the last line and
        // can't show until the whole file has been read.
        new DataFile(AppSettings.LeaderboardFile).Write(
            string.Concat(Enumerable.Range(0, 300_000).Select(row => $"{LeaderboardIds.Dice}\tp{row}\t{row}\n")));
        game.Start();
        Msg.Send(MsgString.OpenSourcePhb, LeaderboardIds.Dice);
        game.RunUntil(() => game.IsShown("Leaderboards"));

        game.WaitFor(() => game.TextOf("Leaderboards/rows/0/name") == "p299999");
        Assert.True(Runtime.Paused);
    });

    [Fact]
    public void A_games_pause_and_result_windows_open_the_screen_at_its_own_board() => Launch.Game(game =>
    {
        game.Resume(0, BlocksTable.FarBest, []);
        Controller board = null!;
        // Opens the screen by a button, or by the plain message if the name is empty, and checks
        // the page its board controller stands on.
        void Open(string button, int shown)
        {
            if (button.Length > 0) game.Tap(button);
            else Msg.Send(MsgID.OpenSourcePhb);
            game.RunUntil(() => game.IsShown("Leaderboards"));
            board = game.Get<Component>("Leaderboards").Controller("board");
            Assert.Equal(shown, board.Page);
        }

        void Close()
        {
            game.Tap("Leaderboards/_CloseBtn");
            game.RunUntil(() => !game.IsShown("Leaderboards"));
        }

        game.Tap("_PauseBtn");
        Open("VexaPauseWnd/_PhbBtn", 2);
        game.Tap("Leaderboards/tab4");
        Close();
        // The plain message names no board, so the screen returns to the page it last showed, here
        // the one chosen with tab4.
        Open("", 4);
        Close();
        game.Tap("VexaPauseWnd/_ContinueBtn");

        Msg.Send(MsgID.OpenVexaOverWnd);
        Open("ElsGameOverWnd/_PhbBtn", 2);
        Close();
        // Sent with 5, the same pause window leads to page 4 instead of 2, so the board follows
        // the game that opened it.
        Msg.Send(MsgInt.OpenPauseWnd, 5);
        Open("VexaPauseWnd/_PhbBtn", 4);
        Close();
        Open("", 4);
    });

    [Fact]
    public void Pages_centre_on_the_player_and_tokens_lead_to_the_top() => Launch.Engine(game =>
    {
        var file = new DataFile(AppSettings.LeaderboardFile);
        file.Write(
            "damaged line\nboard\tx\tNaN\n" + string.Concat(Enumerable.Range(1, 99).Select(n => $"board\tp{n}\t{n * 10}\n")));
        var service = new LocalGameService();
        service.ReportScore(505, "board");

        List<ScorePage> pages = [];
        service.LoadScores("board", PHB_START.PlayerCentered, 30, PHB_TIME_SPAN.AllTime, Follow);
        game.WaitFor(() => pages.Count == 3);
        // Writing the report back has dropped the damaged line and the NaN score.
        Assert.StartsWith("board\tp1\t10\n", file.Read());
        // The scores 510 to 990 lie above 505, 49 of them, which puts the player at rank 50 of
        // 100. Thirty rows around that are 35 to 64; the tokens then fetch 25 more, 10 to 34, and
        // the 9 that remain.
        Assert.Equal([(35, 64), (10, 34), (1, 9)], pages.Select(page => (page.Scores[0].Rank, page.Scores[^1].Rank)));
        Assert.All(pages, page => Assert.Equal(new ScoreEntry(505, "Player", 50), page.PlayerScore));

        // Passes itself on as the callback, so each page asks for the one above it until a page
        // comes without a token.
        void Follow(ScorePage? page)
        {
            pages.Add(page!);
            if (page!.PreviousPageToken is { } token) service.LoadMore(token, 25, Follow);
        }
    });

    /// <summary>Below a full board's kept rows, the player's own best still shows at its true place, read or just reported.</summary>
    [Fact]
    public void The_players_own_best_below_the_kept_rows_shows_at_its_true_rank() => Launch.Engine(game =>
    {
        const int Rows = 2 * ScoreFile.MaxRows;
        var file = new DataFile("scores.tsv");
        file.WriteLines(Enumerable.Range(1, Rows).Reverse().Select(score => $"board\tp{score}\t{score}").Append("board\tme\t5000"));
        var scores = new ScoreFile("scores.tsv", "me");
        // Asking for a ranking can itself start a new reading of the file, so the first answer may
        // be out of date; the second is taken once that reading is over.
        BoardRanking Ranking()
        {
            game.WaitFor(() => !scores.IsBusy);
            scores.Ranking("board");
            game.WaitFor(() => !scores.IsBusy);
            return scores.Ranking("board");
        }

        const int LastKept = Rows - ScoreFile.MaxRows + 1;
        // Above 5000 stand Rows - 5000 scores, and p5000's equal one comes earlier in the file,
        // hence the 2. The player's row is added after the MaxRows kept ones.
        Assert.Equal([new(LastKept, $"p{LastKept}", ScoreFile.MaxRows), new(5000, "me", Rows - 5000 + 2)], Ranking()[^2..]);

        // p5500's equal score came first, and ranks above.
        scores.Report("board", "me", 5500);
        // Straight after the report the score is new but the rank is still that of 5000; the
        // places are counted afresh only by the next reading.
        Assert.Equal(new ScoreEntry(5500, "me", Rows - 5000 + 2), scores.Ranking("board")[^1]);
        Assert.Equal(new ScoreEntry(5500, "me", Rows - 5500 + 2), Ranking()[^1]);
        Assert.Equal(ScoreFile.MaxRows + 1, scores.Ranking("board").Count);
    });

    [Fact]
    public void A_score_outlives_another_writers_stale_copy_and_a_file_that_cannot_be_written() => Launch.Engine(game =>
    {
        var scores = new ScoreFile("scores.tsv", "me");
        scores.Report("board", "me", 20);
        game.WaitFor(() => !scores.IsBusy);
        // Plays another writer that saves an old copy over the file. The 20 survives in the
        // ScoreFile, which puts it back and keeps the other player's new line.
        new DataFile("scores.tsv").Write("board\tme\t5\nboard\tother\t10\n");
        game.WaitFor(() => scores.Ranking("board").Count == 2 && !scores.IsBusy);
        Assert.Equal([("me", 20L), ("other", 10L)], scores.Ranking("board").Select(entry => (entry.PlayerId, entry.Value)));
        Assert.Equal("board\tother\t10\nboard\tme\t20\n", new DataFile("scores.tsv").Read());

        // The name scores.tsv belongs to a file here, so it can't be a folder too and the write
        // fails; the score must still rank from memory.
        var blocked = new ScoreFile("scores.tsv/inside", "me");
        blocked.Report("board", "me", 7);
        Assert.Equal(7, Assert.Single(blocked.Ranking("board")).Value);

        // Once the disk allows, the score is written without waiting for a better one.
        File.Delete(new DataFile("scores.tsv").FullPath);
        game.WaitFor(() => File.Exists(new DataFile("scores.tsv/inside").FullPath));
        Assert.Equal("board\tme\t7\n", new DataFile("scores.tsv/inside").Read());
    });

    [Fact]
    public void Names_from_the_settings_and_the_shared_file_are_plain_and_short() => Launch.Engine(game =>
    {
        new DataFile(SettingsFile.Name).Write("[leaderboards]\nplayer_name = \u202EAnn\u0007 \u2066Bo\u2069\nfile = scores.tsv");
        var file = new DataFile("scores.tsv");
        file.Write($"board\tlive\u202Enimda\t30\nboard\ta\u0001b\u200Fc\u0085d\t20\nboard\t{new string('x', 10_000)}\t10\n");
        new LocalGameService().ReportScore(40, "board");
        game.WaitFor(() => !Background.IsBusy);

        var scores = new ScoreFile(file.FullPath, "Ann Bo");
        scores.ReadAhead();
        game.WaitFor(() => !scores.IsBusy);
        // Direction marks and control characters vanish, but U+0085, a line break, becomes the
        // space in "abc d". The name from the settings is cleaned in the same way, which is why
        // "Ann Bo" finds its own line.
        Assert.Equal(
            [("Ann Bo", 40L), ("livenimda", 30L), ("abc d", 20L), (new string('x', PlayerNames.MaxLength), 10L)],
            scores.Ranking("board").Select(entry => (entry.PlayerId, entry.Value)));
        Assert.EndsWith("\nboard\tAnn Bo\t40\n", file.Read());
        Assert.Equal(4, file.Read()!.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    });

    /// <summary>An editor may put a byte-order mark before the first line of a file that players share.</summary>
    [Fact]
    public void A_byte_order_mark_leaves_the_first_line_a_score() => Launch.Engine(game =>
    {
        File.WriteAllText(new DataFile("scores.tsv").FullPath, "board\tann\t30\nboard\tbo\t20\n", new UTF8Encoding(true));
        var scores = new ScoreFile("scores.tsv", "me");
        scores.Report("board", "me", 10);
        game.WaitFor(() => !scores.IsBusy);
        Assert.Equal(["ann", "bo", "me"], scores.Ranking("board").Select(entry => entry.PlayerId));
        // ReadAllText skips a byte-order mark itself, so this compares the lines alone.
        Assert.Equal("board\tann\t30\nboard\tbo\t20\nboard\tme\t10\n", File.ReadAllText(new DataFile("scores.tsv").FullPath));
    });

    /// <summary>
    /// The limit counts whole letters, not chars: 32 of the families take 256 chars. The last row
    /// has only combining marks, so its 640 marks offer no place to cut and nothing is kept.
    /// </summary>
    [Theory]
    [InlineData("e\u0301\u0301", 32)]
    [InlineData("👨‍👩‍👧", 32)]
    [InlineData("\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301", 0)]
    public void A_long_name_is_cut_between_whole_letters(string letter, int kept) =>
        Assert.Equal(string.Concat(Enumerable.Repeat(letter, kept)), PlayerNames.Clean(string.Concat(Enumerable.Repeat(letter, 40))));

    /// <summary>
    /// Starts the game as the given player and returns only when the background work is done, so
    /// that the scores are in the file before the next player starts.
    /// </summary>
    private static void Report(HeadlessHost game, string player, string file, params long[] scores)
    {
        game.Start($"[leaderboards]\nplayer_name = {player}\nfile = {file}");
        game.Run(2.1);
        foreach (long score in scores) Msg.Send(MsgStringLong.ReportScore, LeaderboardIds.Dice, score);
        game.WaitFor(() => !Background.IsBusy);
        game.Step();
    }
}
