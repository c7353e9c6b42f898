/*
 * Follows the bubble game from level to level: winning, losing, continuing, paying out gifts,
 * moving over the map and starting again from a save. BubblePlayer makes the shots, the host taps
 * the windows and lets time pass, and GameParams, Store and Msg tell what was booked. The key and
 * value pairs at the end of a Play call are the save that the game starts from. Level numbers in
 * the code start at 0 while titles start at 1, so index 20 is shown as Level 21.
 */
using QuilloLevel;
using static Pomelu.Tests.Games.Bubble.BubbleGame;

namespace Pomelu.Tests.Games.Bubble;

public class BubbleFlowTests
{
    /// <summary>
    /// A win opens one of two windows. The first win of a level whose index ends in 9, such as 19
    /// or 29, brings the gift; the other wins tested here bring the plain window.
    /// </summary>
    private const string WinWindow = "WinOverWnd-null";
    private const string GiftWindow = "WinOverWnd-Reward";

    [Fact]
    public void The_first_level_is_taught_won_booked_and_followed_by_the_second()
    {
        using var installation = new Installation();
        int stars = installation.Play(game =>
        {
            game.EnterGame(0);
            game.RunUntil(() => game.IsShown("GuideWnd") && game.IsShown("ReadyGoWnd"));
            new BubblePlayer(game).PlayOut();
            (int score, int balls) = (GameParams._CurScore, GameParams._ShooterNum);
            // Balls not shot are sent off after the win for 40 points each. The one on the
            // launcher is not part of _ShooterNum and has to be added.
            int sent = balls + (Ctrl.Launcher._ShooterBubble is null ? 0 : 1);
            Assert.Equal((Outcome.Won, false), (Ending, game.IsShown("GuideWnd")));

            game.Reach(WinWindow);
            game.Run(2);
            Assert.Equal($"{score + 40 * sent}", game.TextOf($"{WinWindow}/_ScoreLab"));
            int earned = GameParams._ScoreMgr.Stars;
            // The second tap must not skip a level, so Level 2 has to follow with a score of 0.
            game.TapTwice($"{WinWindow}/_PlayBtn");
            game.RunUntil(() => new BubblePlayer(game).CanShoot);
            Assert.Equal(("Level 2", "0"), (game.TextOf("PopGameWnd/_LvLab"), game.TextOf("PopGameWnd/_MyScore")));
            return earned;
        });

        installation.Play(game =>
        {
            game.EnterLobby();
            // After a restart the index 1, the second level, is current and the furthest open one,
            // and the win has counted toward the combo.
            Assert.Equal((1, 1, 1), (GameParams._CurLv, GameParams._OpenMaxLv, GameParams._ComboWin));
            // The stars are stored as two parallel lists, here level 0 with the number earned in
            // the first run.
            Assert.Equal($$"""{"keys":[0],"values":[{{stars}}]}""", Store.GetString("LevelMgr._StarLv"));
        });
    }

    /// <summary>
    /// The gifts grow with each loss and stay at three and three from the fifth offer on. The
    /// second continue is paid with coins, the third comes from a video that starts without a tap,
    /// and the other four from the video button.
    /// </summary>
    [Fact]
    public void Six_continues_grant_what_they_show_and_the_seventh_loss_is_final() => Play((game, player) =>
    {
        List<TaskType> tasks = Listener.Record(MsgTaskType.CompleteTask, msg => msg._Value);
        player.Start(Unwinnable, balls: 1, level: 30);
        (int Lightning, int Bombs)[] gifts = [(0, 0), (1, 0), (1, 1), (3, 1), (3, 3), (3, 3)];
        foreach ((int offer, (int lightning, int bombs)) in gifts.Index())
        {
            RunOutOfBalls(game, player);
            game.Reach("ContinueWnd");
            (int, int) expected = (GameParams._LightNum + lightning, GameParams._BomNum + bombs);
            // What the window shows is checked before it is accepted, and the stock after it, so a
            // gift that is shown but not granted fails as well.
            Assert.Equal((lightning, bombs), (Shown("item0"), Shown("item2")));

            // Tapping the coin button twice must charge once: 320 - 150 leaves the 170 coins
            // checked at the end.
            if (offer == 1) game.TapTwice("ContinueWnd/_ContinueCoinBtn");
            else if (offer == 2) game.RunUntil(() => game.IsAdShowing);
            else game.Tap("ContinueWnd/_ContinueAdsBtn");
            if (offer != 1) game.WatchVideo();

            game.RunUntil(() => player.CanShoot);
            Assert.Equal((expected, 9), ((GameParams._LightNum, GameParams._BomNum), GameParams._ShooterNum));
        }

        // The last chance counts toward the tasks of watching ads, as the videos asked for do.
        Assert.Equal(5, tasks.Count(type => type == TaskType.Daily_Ads));

        // After six continues no offer comes. The seventh loss goes by way of NoMoveWnd to the
        // final window and costs the combo of 2.
        RunOutOfBalls(game, player);
        Assert.True(game.IsShown("NoMoveWnd"));
        game.Reach("FailOverWnd");
        Assert.Equal(("Rank 2 medal lost", 0, 170), (game.TextOf("FailOverWnd/_DescLab"), GameParams._ComboWin, Msg.GetCoins()));

        game.Tap("FailOverWnd/_RestartBtn");
        game.Reach("PopGameWnd/_TouchSpPanel");
        // Restarting keeps the level but sets the number of continues back to 0.
        Assert.Equal((30, 0), (GameParams._CurLv, GameParams._ContinueNum));

        // An item missing from the window counts as zero, which is the case for the first offer.
        int Shown(string item) => game.Find($"ContinueWnd/{item}") is { } count ? int.Parse(count.Text) : 0;
    }, ("JyCoin", 320), ("Lv.Combo", 2));

    /// <summary>
    /// The player has 149 coins, one less than a continue costs, so the coin button opens the shop.
    /// </summary>
    [Fact]
    public void The_countdown_waits_for_the_shop_and_then_gives_the_level_up() => Play((game, player) =>
    {
        player.Start(Unwinnable, balls: 1);
        RunOutOfBalls(game, player);
        game.Run(2);
        game.Tap("ContinueWnd/_ContinueCoinBtn");
        // Fifteen seconds in the shop are longer than the countdown has left. That it still reads
        // 9 afterwards shows that it stood still, and from there it runs out by itself.
        game.Run(15);
        game.Dismiss("ShopWnd");
        Assert.Equal(("9", 149), (game.TextOf("ContinueWnd/_Bar"), Msg.GetCoins()));
        game.Reach("FailOverWnd");
    }, ("JyCoin", 149));

    [Fact]
    public void A_video_closed_early_leaves_the_offer_open_and_a_last_chance_closed_early_ends_it() => Play((game, player) =>
    {
        player.Start(Unwinnable, balls: 1, level: 30);
        game.WaitForAds();
        RunOutOfBalls(game, player);
        game.Tap("ContinueWnd/_ContinueAdsBtn");
        game.RunUntil(() => game.IsAdShowing);
        // A video closed early grants nothing: there are still no balls, and the coin button can
        // still be used.
        game.CloseAd();
        game.Run(1);
        Assert.Equal((true, 0), (game.CanTap("ContinueWnd/_ContinueCoinBtn"), GameParams._ShooterNum));

        // No button is tapped for this second video. It is the last chance, and with it the level
        // ends in a loss.
        game.RunUntil(() => game.IsAdShowing);
        game.Reach("FailOverWnd");
    });

    [Fact]
    public void A_tenth_level_pays_its_gift_once_and_leads_over_the_map_to_the_next() => Play((game, player) =>
    {
        // The gift of 30 coins raises the starting 100 to 130.
        Win(game, player, 19, GiftWindow);
        game.Tap($"{GiftWindow}/_PlayBtn");
        // Closes the window on top, after which the offer of the next level has to appear.
        UIRoot.inst.GetLast()!.Close();
        game.Reach("EnterGameWnd");
        Assert.Equal((130, "Level 21"), (Msg.GetCoins(), game.TextOf("EnterGameWnd/_BtmPanel/title")));
        game.Dismiss("EnterGameWnd");

        // Winning the same level again brings the plain window, because its gift has been paid.
        Win(game, player, 19, WinWindow);
        game.Dismiss(WinWindow);
        game.Reach("LevelWnd");
        // Recording level 28, even without stars, moves the progress on, so that 29 counts as a
        // new level with its gift still due.
        GameParams._LvMgr.SetStar(28, 0);
        Win(game, player, 29, GiftWindow);
        game.Tap($"{GiftWindow}/_RewardBtn");
        game.WatchVideo();
        // With the video the gift is four times 30, so 130 + 120 makes 250. The three wins bring
        // the combo to 3.
        Assert.Equal("+120", game.TextOf($"{GiftWindow}/_GiftLab"));
        game.Reach("LevelWnd");
        Assert.Equal((250, 3), (Msg.GetCoins(), GameParams._ComboWin));
    }, ("LevelMgr._MaxLv", 19));

    [Fact]
    public void The_last_level_has_a_button_and_nothing_after_it() => Play((game, player) =>
    {
        const int last = GameParams._MaxLv - 1;
        List<TaskType> reports = Listener.Record(MsgTaskType.CompleteTask, msg => msg._Value);
        // The second round shows that winning the last level again isn't reported as another
        // completed level.
        for (int win = 0; win < 2; win++)
        {
            Win(game, player, last, WinWindow);
            game.Tap($"{WinWindow}/_PlayBtn");
            game.Reach("LevelWnd");
        }

        game.Run(2);
        // The save started with _MaxLv, one past the last index, and must end up at the last
        // index.
        Assert.Equal((last, last, 1),
            (GameParams._CurLv, Store.GetInt("LevelMgr._MaxLv"), reports.Count(type => type == TaskType.CompleteLv)));
        // The map lists the highest levels first, five to a row. Row 0 holds the three left over,
        // so item 2 is the last level and item 3 must not exist.
        Assert.False(game.IsShown("LevelWnd/_List/0/3"));
        game.Tap("LevelWnd/_List/0/2");
        Assert.Equal("Level 4008", game.TextOf("EnterGame2Wnd/_BtmPanel/title"));
    }, ("LevelMgr._MaxLv", GameParams._MaxLv));

    [Fact]
    public void The_map_starts_open_levels_and_pays_each_star_gift_once() => Play((game, player) =>
    {
        for (int level = 0; level < 31; level++) GameParams._LvMgr.SetStar(level, 3);
        // A worse result must not lower the three stars already earned. The 93 below depends on
        // it: 31 levels × 3.
        GameParams._LvMgr.SetStar(4, 1);
        Msg.Send(MsgID.OpenBubbleLevelWnd);
        Assert.Equal("45/45", game.TextOf("LevelWnd/_StarBtn"));
        // Each gift takes 45 stars and pays 100 coins. Two are covered by 93 stars and the third,
        // at 135, is not, so the last round changes nothing. The double tap must not pay twice.
        foreach ((int coins, string bar) in new[] { (200, "90/90"), (300, "93/135"), (300, "93/135") })
        {
            game.TapTwice("LevelWnd/_LibaoBtn");
            game.Run(3);
            Assert.Equal((coins, bar), (Msg.GetCoins(), game.TextOf("LevelWnd/_StarBtn")));
        }

        // Row 801 holds levels 0 to 4, so a level is (801 - row) × 5 + item. Row 795 item 1 is
        // level 31, the next one to play, and item 2 is level 32, still closed. Row 796 item 1 is
        // level 26.
        game.Get<ListView>("LevelWnd/_List").ScrollToItem(795);
        Assert.Equal((true, false), (game.CanTap("LevelWnd/_List/795/1"), game.CanTap("LevelWnd/_List/795/2")));
        game.Tap("LevelWnd/_List/796/1");
        game.Tap("EnterGameWnd/_PlayBtn");
        game.RunUntil(() => player.CanShoot);
        Assert.Equal((26, false), (GameParams._CurLv, game.IsShown("LevelWnd")));
    });

    [Fact]
    public void The_next_level_is_not_offered_over_a_page_opened_from_the_map() => Play((game, player) =>
    {
        game.Tap("MainWnd/_TaskBtn");
        game.Tap("TaskWnd/_HomeBtn");
        Win(game, player, 15, WinWindow);
        game.Dismiss(WinWindow);
        game.Reach("LevelWnd");
        // After a win the map goes on to offer the next level. Opening the task page must call
        // that off, and the two seconds give a late offer time to show itself.
        game.Tap("LevelWnd/_TaskBtn");
        game.Run(2);
        Assert.False(game.IsShown("EnterGameWnd") || game.IsShown("EnterGame2Wnd"));
    });

    [Fact]
    public void A_win_waits_for_an_offer_that_was_opened_during_the_shot() => Play((game, player) =>
    {
        // One shot wins this level. There are no fireballs, so tapping their button while the ball
        // flies opens an offer.
        player.Start(OneShot);
        player.Shoot(0);
        game.Tap($"PopGameWnd/{Tool.Fireball.Button}");
        game.Run(15);
        // The win is decided, but its window has to stay back as long as the offer is open, even
        // for fifteen seconds.
        Assert.Equal((Outcome.Won, false), (Ending, game.IsShown(WinWindow)));

        game.Dismiss("ShopTipsWnd");
        game.Reach(WinWindow);
    }, ("Lv.Fire", 0));

    [Fact]
    public void Leaving_asks_first_only_where_it_costs_a_medal() => Play((game, player) =>
    {
        // Leaving level 0 costs nothing, so no question comes up, the combo of 2 stays and the
        // guide closes with the game.
        player.Start(Unwinnable, level: 0);
        game.Tap("PopGameWnd/_PauseBtn");
        game.Tap("VexaPauseWnd/_HomeBtn");
        game.Reach("LevelWnd");
        game.Tap("LevelWnd/_HomeBtn");
        game.Run(0.5);
        Assert.Equal((2, true, false), (GameParams._ComboWin, game.CanTap("MainWnd/_List/0"), game.IsShown("GuideWnd")));

        // Paused with a shot in the air, which the restart must not bring along.
        player.Start("1 1 1 1 . . . 404 404", level: 36);
        player.Shoot(80);
        game.Tap("PopGameWnd/_PauseBtn");
        game.Tap("VexaPauseWnd/_RestartBtn");
        game.Tap("PauseTipWnd/NOBtn");
        game.Tap("VexaPauseWnd/_RestartBtn");
        // Answering no and asking again has changed nothing yet: the combo goes down when the
        // question is answered with OK.
        Assert.Equal((2, null), (GameParams._ComboWin, Ctrl.Launcher._ShooterBubble));
        game.Tap("PauseTipWnd/OKBtn");
        game.Reach("PopGameWnd/_TouchSpPanel");
        player.Settle();
        // The save data holds one entry more than the pieces on the board. A shot carried over
        // from before the restart would add another.
        Assert.Equal((0, 36, Ctrl.Board.Pieces.Count + 1),
            (GameParams._ComboWin, GameParams._CurLv, Ctrl._BubbleUIMgr._SaveData.Count));
    }, ("Lv.Combo", 2));

    [Fact]
    public void A_missing_level_is_reported_and_leaves_the_player_in_the_lobby() => Play((game, player) =>
    {
        player.Start(Unwinnable);
        // Index 5000 lies beyond the last level, and the report names it by its shown number,
        // 5001. The current level and the progress must stay as they were.
        Msg.Send(MsgInt.OpenBubble, 5000);
        game.Run(0.5);
        Assert.Contains("5001", Assert.Single(game.Errors).Text);
        game.Errors.Clear();
        Assert.Equal((FreePlay, 7, true), (GameParams._CurLv, GameParams._OpenMaxLv, game.CanTap("MainWnd/_List/0")));
    }, ("LevelMgr._MaxLv", 7));

    /// <summary>
    /// The broken text counts as no stars. In the second, 200 is cut to the 3 a level can have, and
    /// the key without a value is left out: 3 + 2 = 5.
    /// </summary>
    [Theory]
    [InlineData("""{"keys":[0,1],"val""", 0)]
    [InlineData("""{"keys":[0,1,2],"values":[200,2]}""", 5)]
    public void Damaged_saves_still_open_the_map_and_a_level(string stars, int total) => Launch.Engine(game =>
    {
        // Launch.Engine leaves the start of the game to the test, so the damaged values are in the
        // store before MainScript.Launch runs.
        Store.SetString("LevelMgr._StarLv", stars);
        Store.SetString("Lv.Fire", "three");
        foreach (string key in new[] { "LevelMgr._MaxLv", "Lv.BomNum", "StarRewardWnd" }) Store.SetInt(key, -9);
        Store.SetInt("Lv.Combo", 77);
        MainScript.Launch();
        game.EnterLobby();
        Msg.Send(MsgID.OpenBubbleLevelWnd);
        Assert.Equal($"{total}/45", game.TextOf("LevelWnd/_StarBtn"));

        // Row 801 item 0 is the first level, which stays open even with a stored progress of -9.
        game.Tap("LevelWnd/_List/801/0");
        game.Tap("EnterGameWnd/_PlayBtn");
        game.RunUntil(() => new BubblePlayer(game).CanShoot);
        // The negative number of bombs becomes 0, the unreadable number of fireballs becomes 3,
        // and the combo of 77 is cut to 3.
        Assert.Equal((0, 3, 3), (GameParams._BomNum, GameParams._FireNum, GameParams._ComboWin));
    });

    /// <summary>
    /// Shoots until the level has an outcome, so the level must be one that ends. The extra step
    /// lets the game react before the caller looks at its windows.
    /// </summary>
    private static void RunOutOfBalls(HeadlessHost game, BubblePlayer player)
    {
        while (Ending == Outcome.None) player.ShootUp();
        game.Step();
    }

    /// <summary>
    /// Wins a level with a single shot and waits for the expected window, which stays open for the
    /// caller to tap or dismiss.
    /// </summary>
    private static void Win(HeadlessHost game, BubblePlayer player, int level, string window)
    {
        player.Start(OneShot, level: level);
        player.PlayOut();
        game.Reach(window);
    }
}
