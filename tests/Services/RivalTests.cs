/*
 * Drives sign-in and rival tracking through bus messages and checks the results in bus replies, in
 * the on-screen tip and in what the scripted service has collected. WithService installs that
 * service and starts the game. From then on a test acts as the service too: a sign-in or a score
 * page stays pending until the test answers it, so answers can come late, fail or arrive out of
 * order. Page builds a run of consecutive ranks for such an answer.
 */
namespace Pomelu.Tests.Services;

/// <summary>Sign-in and rival tracking, on a scripted game service.</summary>
public class RivalTests
{
    [Fact]
    public void One_sign_in_waits_at_a_time_and_reports_need_it() => WithService((game, service) =>
    {
        Assert.Empty(service.SignIns);
        game.Run(2);
        Msg.Send(MsgID.OpenSourcePhb);
        // Exactly one sign-in waits by now, whichever step asked for it: AnswerSignIn would throw
        // on an empty queue, and the check after it would see a second one. The 5 is dropped, not
        // kept for later, since only the 7 is in Reports at the end.
        Msg.Send(MsgStringLong.ReportScore, LeaderboardIds.Dice, 5L);
        service.AnswerSignIn(false);
        Assert.Empty(service.SignIns);

        Msg.Send(MsgID.OpenSourcePhb);
        service.AnswerSignIn(true);
        Msg.Send(MsgStringLong.ReportScore, LeaderboardIds.Dice, 7L);
        Msg.Send(MsgStringLong.ReportScore, "unknown", 9L);
        Assert.Equal(1, service.ScreensShown);
        Assert.Equal([(LeaderboardIds.Dice, 7L)], service.Reports);
    });

    /// <summary>
    /// The target is the lowest entry that the score has not exceeded, so 700 still faces 700 and
    /// 701 faces 800. A tip names the best rank passed: 650 goes past 500 (rank 15) and 600 (rank
    /// 14) and tips 14. Above the whole page the target is 0.
    /// </summary>
    [Fact]
    public void Passing_rivals_moves_the_target_and_tips_at_most_every_twenty_seconds() => WithService((game, service) =>
    {
        Msg.Send(MsgString.BeginRealTimePhb, LeaderboardIds.Blocks);
        service.AnswerSignIn(true);
        service.Pages[0].Answer(Page(firstRank: 11, ownRank: 16, 900, 800, 700, 600, 500, 400));
        game.Run(20);

        // A step's tip shows 0.5 s after its score, and the next step comes 3 s and its wait later: the tip for 650 is followed
        // by passes 15 s and 18.5 s after it, which tip nothing, and by one 25 s after it, which does.
        (int Score, int Wait, long Rival, string? Tip)[] steps =
        [
            (400, 0, 400, null), (650, 8, 700, "14"), (700, 0, 700, null), (701, 0, 800, null), (801, 3, 900, null),
            (901, 0, 0, "11"),
        ];
        foreach ((int score, int wait, long rival, string? tip) in steps)
        {
            Msg.Send(MsgID.RefashPhb);
            Msg.Send(MsgInt.CompareScore, score);
            Assert.Equal(rival, Msg.Send(MsgID.GetPreScore)!._L);
            game.Run(0.5);
            Assert.Equal(
                tip is null ? null : $"You passed No. {tip}!",
                game.Find("TipWnd/tips") is { Alpha: > 0 } shown ? shown.Text : null);
            // The tip must let touches through. If there is no TipWnd, the fallback makes this
            // check that nothing in the overlay takes the touch.
            Assert.False(Input.NodeAt(new Vector2(360, 196))?.IsWithin(game.Find("TipWnd") ?? Stage.Overlay) ?? false);
            game.Run(3 + wait);
        }

        Msg.Send(MsgID.RefashPhb);
        // All the refreshes together led to one further load, which continues from the token of
        // the first page.
        Assert.Equal(
            [(LeaderboardIds.Blocks, 30), ("before 11", 25)],
            service.Pages.Select(page => ((string)page.What, page.Rows)));
        service.Pages[1].Answer(Page(firstRank: 8, ownRank: 16, 2000, 1000, 900));
        // 1000 at rank 9 is the lowest entry still ahead of 901, which makes the reached rank 10.
        // GetMyRank stays at the 16 of the page's own entry.
        Assert.Equal((10, 16), (Msg.Send(MsgID.GetRank)!._I, Msg.Send(MsgID.GetMyRank)!._I));
    });

    /// <summary>
    /// At 750 the player beats the own 700 and is told nothing, and bo's 500 gives no tip either
    /// because it already lay below the own entry. Only ann at rank 1 is worth a tip.
    /// </summary>
    [Fact]
    public void The_players_own_entry_is_nobody_to_pass() => WithService((game, service) =>
    {
        (string Rows, int Score, long Rival, string? Tip)[] visits =
            [("me:700", 750, 0, null), ("ann:900 me:700 bo:500", 750, 900, null), ("ann:900 me:700 bo:500", 901, 0, "1")];
        foreach ((string rows, int score, long rival, string? tip) in visits)
        {
            Msg.Send(MsgString.BeginRealTimePhb, LeaderboardIds.Blocks);
            if (!service.IsAuthenticated) service.AnswerSignIn(true);
            ScoreEntry[] entries =
                [.. rows.Split(' ').Select((row, i) => new ScoreEntry(long.Parse(row.Split(':')[1]), row.Split(':')[0], i + 1))];
            service.Pages[^1].Answer(new ScorePage(entries, entries.Single(entry => entry.PlayerId == "me"), null));
            // Longer than the twenty seconds between tips, so a tip that is missing cannot be put
            // down to the spacing.
            game.Run(21);

            Msg.Send(MsgInt.CompareScore, score);
            game.Run(0.5);
            Assert.Equal(
                (rival, tip is null ? null : $"You passed No. {tip}!"),
                (Msg.Send(MsgID.GetPreScore)!._L, game.Find("TipWnd/tips") is { Alpha: > 0 } shown ? shown.Text : null));
            game.Run(3);
        }
    });

    [Fact]
    public void One_games_rank_never_shows_in_another() => WithService((_, service) =>
    {
        Msg.Send(MsgString.BeginRealTimePhb, LeaderboardIds.Blocks);
        Msg.Send(MsgString.BeginRealTimePhb, LeaderboardIds.WaterSort);
        service.AnswerSignIn(true);
        // The sign-in was asked for on behalf of Blocks, but WaterSort has begun since, so its
        // success loads no page.
        Assert.Empty(service.Pages);

        Msg.Send(MsgString.BeginRealTimePhb, LeaderboardIds.Blocks);
        Msg.Send(MsgString.BeginRealTimePhb, LeaderboardIds.WaterSort);
        service.Pages[1].Answer(Page(1, ownRank: 2, 30, 20));
        // The answer for Blocks comes last and must not replace WaterSort's rank 2 with its 1.
        service.Pages[0].Answer(Page(1, ownRank: 1, 5000));
        Assert.Equal(2, Msg.Send(MsgID.GetMyRank)!._I);

        service.IsAuthenticated = false;
        Msg.Send(MsgString.BeginRealTimePhb, LeaderboardIds.Blocks);
        service.AnswerSignIn(false);
        // A failed sign-in leaves rank 0, not the 2 of the game before.
        Assert.Equal(0, Msg.Send(MsgID.GetMyRank)!._I);
    });

    /// <summary>
    /// Values go from best to worst: firstRank 8 with 2000, 1000, 900 gives ranks 8, 9 and 10. The
    /// own entry has 400 points whatever the rows say.
    /// </summary>
    private static ScorePage Page(int firstRank, int ownRank, params long[] values) => new(
        [.. values.Select((value, i) => new ScoreEntry(value, "someone", firstRank + i))],
        new ScoreEntry(400, "me", ownRank),
        $"before {firstRank}");

    private static void WithService(Action<HeadlessHost, ScriptedGameService> play) => Launch.Engine(game =>
    {
        var service = new ScriptedGameService();
        Providers.GameService = service;
        game.Start();
        play(game, service);
    });
}
