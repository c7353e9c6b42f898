/*
 * Plays the water-sorting game through its real windows, from the tutorial to wins, tips, undo,
 * the extra bottle, restarts and damaged saves. At opens the game on a given level with some
 * stored values, and WaterPlayer does the pouring and solving. A pour changes the position at once
 * but takes time on screen, so Settle has to run before a step that needs the bottles down.
 * Positions list the bottles between "|", top cell first, with 0 for an empty cell. Levels, coins
 * and counters live in static game state and preferences, which the tests read directly.
 */
using SkiaSharp;
using WaterSort;
using static Pomelu.Tests.Games.Water.WaterGame;

namespace Pomelu.Tests.Games.Water;

public class WaterFlowTests
{
    /// <summary>
    /// Pairs of a stored key and its value, in the form At takes them, as with the coins and undo
    /// counts in other tests.
    /// </summary>
    private static readonly (string, int)[] NoLevelUp = [("ExpSys_CurLv", 50)];

    [Fact]
    public void The_tutorial_turns_any_taps_into_its_pours_and_runs_once()
    {
        using var installation = new Installation();
        installation.Play(game =>
        {
            WaterPlayer player = WaterPlayer.Enter(game);
            Assert.True(game.IsShown("引导箭头") && !game.IsShown(Undo));
            Assert.Contains("[color=#FC332F]same color[/color]", game.TextOf(Tip));
            GuidedPour("0,0,0,0|1,1,1,1");
            player.PassLevel();

            Assert.False(game.IsShown(Undo));
            GuidedPour("0,0,2,2|2,2,1,1|0,0,1,1");
            Assert.Contains("[color=#FCE70E]", game.TextOf(Tip));
            GuidedPour("2,2,2,2|0,0,1,1|0,0,1,1");
            GuidedPour("2,2,2,2|0,0,0,0|1,1,1,1");
            player.PassLevel();

            Assert.True(game.CanTap(Undo));
            // Five seconds is longer than a passing tip lasts, so full opacity afterwards means
            // that this one stays.
            game.Run(5);
            Assert.Equal(("You can pour when the top colors match", 1), (game.TextOf(Tip), game.Get<Node>(Tip).Alpha));

            void GuidedPour(string result)
            {
                // Both taps go to the same spot, away from any chosen bottle: the first must bring
                // up the arrow and the second must make the pour the tutorial wants.
                game.Tap(new Vector2(700, 300));
                Assert.True(game.IsShown("Arrow"));
                game.Tap(new Vector2(700, 300));
                // The new position is already there when the second tap returns, while touch stays
                // off until the pour has played out.
                Assert.Equal((result, false), (WaterPlayer.Position, Stage.Root.Touchable));
                player.Settle();
                Assert.True(Stage.Root.Touchable);
            }
        });

        // The second launch uses the same installation, so it must open at level 3 with undo
        // available instead of repeating the tutorial.
        installation.Play(game =>
        {
            game.EnterLobby();
            Assert.Contains(game.Get<Component>("MainWnd/_List/3").Descendants(), node => node.Text == MutilLge.Format("关卡.{0}", 3));
            WaterPlayer.Enter(game);
            Assert.Equal((Level3, true), (WaterPlayer.Position, game.CanTap(Undo)));
        });
    }

    [Fact]
    public void A_win_pays_the_prize_pointed_at_and_leads_on() => At(60, NoLevelUp, (game, player) =>
    {
        List<long> reported = Listener.Record(MsgStringLong.ReportScore, msg => msg._ValueLong);
        List<int> experience = Listener.Record(MsgInt.UpLv, msg => msg._Value);
        List<TaskType> tasks = RecordTasks();
        // Two bottles end up empty, which leaves one full bottle, and so one bottle-full sound,
        // for each colour.
        int colors = WaterPlayer.Bottles.Count - 2;
        player.Solve();
        player.Tap(0);
        Assert.Equal((0, colors), (Lift(WaterPlayer.Bottles[0]), Played(game, "bottle-full")));

        player.Win();
        Assert.StartsWith("Level 60\n", game.TextOf("GameOverWnd/title"));
        // The level reported is the one just won, 60, although the current level has already moved
        // on to 61.
        Assert.Equal(("60", "10 3", 61), (string.Join(' ', reported), string.Join(' ', experience), GameParams._CurLv));

        int coins = Msg.GetCoins();
        game.Tap("GameOverWnd/_StartBtn");
        // Closing the ad early must pay nothing; the coin total taken before it proves this, as it
        // rises by a single prize in the end.
        game.CloseAd();
        game.WaitForAds();
        Node pointer = game.Get<Node>("GameOverWnd/_TopBtn");
        // Waiting for the pointer to be left of 150 first means that it is caught on its way
        // right, just past 200, so the prize does not depend on where it happened to be.
        game.RunUntil(() => pointer.X < 150);
        game.RunUntil(() => pointer.X > 200);
        game.Tap("GameOverWnd/_StartBtn");
        game.WatchVideo();
        Assert.False(game.CanTap("GameOverWnd/_NoThinkBtn"));
        game.RunUntil(() => !game.IsShown("GameOverWnd"));

        Assert.Equal(coins + 150, Msg.GetCoins());
        TaskType[] due = [TaskType.Water_Complete_Lv, TaskType.CompleteLv, TaskType.Daily_PlayGame];
        // Other tasks may be reported as well, so only the three due ones are compared; each must
        // come once and in this order.
        Assert.Equal(due, tasks.Where(due.Contains));
        Assert.Contains("61", game.TextOf("WaterGameWnd/title"));
        // A border belongs to the zone on its left: 120 is still zone 0 and 120.5 is zone 1, 200
        // is still zone 1 and 201 is zone 2.
        Assert.Equal([0, 0, 1, 1, 2, 2, 3, 4], new[] { 0, 120, 120.5f, 200, 201, 240, 320, 440 }.Select(GameOverWnd.ZoneAt));
    });

    [Fact]
    public void A_win_counts_once_even_if_the_player_leaves_and_ads_start_at_level_5() => At(4, NoLevelUp, (game, player) =>
    {
        List<int> adsAt = Listener.Record(MsgID.ShowInterstitial, _ => GameParams._CurLv);
        int coins = Msg.GetCoins();
        player.Solve();
        ((GameWnd)UIRoot.inst.GetLast()!)._DefinePanel.SetWin();
        Msg.Send(MsgID.CloseWater);
        game.Run(1.5);
        game.Tap("GameOverWnd/_NoThinkBtn");
        game.Run(0.5);
        // The level goes from 4 to 5 and no further, though the win was also set by hand and the
        // game closed; turning the prize down leaves the coins alone.
        Assert.Equal((5, coins), (GameParams._CurLv, Msg.GetCoins()));

        player.PassLevel();
        // The ad is recorded with the level already raised, so 6 stands for the win of level 5,
        // and the win of level 4 brought none.
        Assert.Equal([6], adsAt);
    });

    /// <summary>
    /// With no undos and no coins left, an undo tap that still got through could lead to the shop,
    /// which is what the check below rules out.
    /// </summary>
    [Fact]
    public void A_won_level_opens_no_further_window() => At(4, [(GameParams.BackKey, 0), ("JyCoin", 0)], (game, player) =>
    {
        player.Solve();
        game.Tap(game.Get<Node>("WaterGameWnd/_BackBtn").GlobalCenter);
        game.Tap(game.Get<Node>("WaterGameWnd/_PauseBtn").GlobalCenter);
        game.Tap("GameOverWnd/_NoThinkBtn");
        game.Run(0.5);
        Assert.False(game.IsShown("WaterPauseWnd") || game.IsShown("ShopWnd"));

        // The same button works again on the next level, so its silence before came from the win.
        game.Tap("WaterGameWnd/_PauseBtn");
        Assert.True(game.IsShown("WaterPauseWnd"));
    });

    [Theory]
    [InlineData(3, 4, "colors match", true)]
    [InlineData(4, 5, "colors match", false)]
    [InlineData(5, 6, "colors match", false)]
    [InlineData(6, 7, null, false)]
    [InlineData(7, 10, "several bottles", false)]
    [InlineData(10, 100, "several bottles", false)]
    [InlineData(100, 110, null, false)]
    public void Some_levels_start_with_a_tip_that_stays_or_passes(int before, int level, string? tip, bool stays) =>
        At(3, [], (game, _) =>
    {
        // The level before comes first, so that its tip, staying or passed, is there to be replaced.
        Restart(before);
        // By this time a passing tip has faded: the cases below see it after 0.5 seconds and find
        // it gone 3 seconds later.
        game.Run(3.5);
        Restart(level);
        game.Run(0.5);
        // The level is in both tuples only so that a failure names the case.
        Assert.Equal((level, tip is not null), (level, game.Get<Node>(Tip).Alpha > 0));
        Assert.Contains(tip ?? "", game.TextOf(Tip));
        game.Run(3);
        Assert.Equal((level, stays), (level, game.Get<Node>(Tip).Alpha > 0));

        static void Restart(int level)
        {
            // The stored level is not enough by itself: Init has to take it over before the
            // restart message builds the board.
            PrefsMgr.SetInt(GameParams.LevelKey, level);
            GameParams.Init();
            Msg.Send(MsgID.WaterRestart);
        }
    });

    [Fact]
    public void A_ranked_player_sees_the_rank_and_the_rival_passed_over_the_next_level() => Launch.Engine(game =>
    {
        WaterPlayer.StartAt(20, rivals: [120, 20]);
        MainScript.Launch();
        WaterPlayer.Enter(game).PassLevel();
        game.Run(0.6);
        Assert.Equal("World rank: 3", game.TextOf("WaterGameWnd/_Rank"));

        Node tip = game.Get<Node>("TipWnd/tips");
        using SKImage image = game.Capture();
        using SKBitmap frame = SKBitmap.FromImage(image);
        // Reads a pixel of the rendered frame, 12 below the top edge of the tip, because a node
        // can count as shown without its background being drawn.
        SKColor plaque = frame.GetPixel((int)tip.GlobalCenter.X, (int)tip.TopLeft.Y + 12);
        Assert.True(plaque.Green > 200, "The cream plaque lies over the night sky.");
    });

    [Fact]
    public void Undo_is_free_then_shows_its_price_before_it_is_paid_then_refused() =>
        At(3, [(GameParams.BackKey, 1), ("JyCoin", 59)], (game, player) =>
    {
        // An undo with no move to take back must not use up the free one, so the count stays at 1.
        game.Tap(Undo);
        Assert.Equal(("Nothing to undo", "1", false), (game.TextOf(Tip), game.TextOf(Undo), PriceShown()));

        player.Pour(0, 3);
        // The pour has only begun, so both undo and pause must be refused until it is over.
        game.Tap(Undo);
        game.Tap("WaterGameWnd/_PauseBtn");
        Assert.Equal(("Wait until the bottles are down", false), (game.TextOf(Tip), game.IsShown("WaterPauseWnd")));
        // Each pass settles first, since the pour before it, starting with the one from 0 to 3, is
        // still under way.
        foreach ((int from, int to) in new[] { (1, 3), (2, 4) })
        {
            player.Settle();
            player.Pour(from, to);
        }

        player.Settle();
        List<TaskType> tasks = RecordTasks();
        game.Tap(Undo);
        Assert.Equal([TaskType.LJ_BackTools, TaskType.Daily_Tools], tasks);
        // The free undo costs no coins, and the price appears as soon as the count reaches 0,
        // before anything is charged.
        Assert.Equal((59, 0, true), (Msg.GetCoins(), PrefsMgr.GetInt(GameParams.BackKey), PriceShown()));
        Assert.Equal("30", game.TextOf(Undo + "/_CoinTitle"));
        game.Tap(Undo);
        Assert.Equal((29, true), (Msg.GetCoins(), PriceShown()));
        // Three pours less two undos leave only the first: the 1 from the top of bottle 0 now lies
        // in bottle 3.
        Assert.Equal("0,3,3,3|1,1,1,2|2,2,3,2|0,0,0,1|0,0,0,0", WaterPlayer.Position);
        // The drawn fill must match the position too, one unit for each cell that is not 0.
        Assert.Equal([3, 4, 4, 1, 0], WaterPlayer.Bottles.Select(bottle => bottle._Waters.Fill));

        // The 29 coins left are less than the price of 30, so this tap opens the shop instead of
        // undoing.
        game.Tap(Undo);
        Assert.True(Msg.Send(MsgID.OpendShop)!._B);
        Msg.InComeCoins(70, "test");
        Assert.True(PriceShown());

        bool PriceShown() => game.IsShown(Undo + "/_CoinTitle");
    });

    [Fact]
    public void The_one_extra_bottle_is_free_then_takes_a_video() => At(3000, [(GameParams.AddKey, 1)], (game, player) =>
    {
        // The level has 19 bottles, so 17 and 18 are the last two and the extra one will get index
        // 19.
        player.Pour(0, 17);
        player.Settle();
        player.Pour(1, 18);
        player.Settle();
        List<TaskType> tasks = RecordTasks();
        game.Tap(AddBottle);
        game.Tap(AddBottle);
        // The second tap is refused, so the tasks are reported once only.
        Assert.Equal([TaskType.UseAddBlock, TaskType.Daily_Tools], tasks);
        Assert.Equal((20, "Only one extra bottle per level"), (WaterPlayer.Bottles.Count, game.TextOf(Tip)));
        game.Run(1);
        // Room has to be made for the twentieth bottle, so each one is checked to lie within the
        // screen and to be the only one that rises when tapped at its place.
        foreach ((int index, DefineUI bottle) in WaterPlayer.Bottles.Index())
        {
            Vector2 corner = bottle._Box.TopLeft;
            Assert.True(corner.X > 0 && corner.X + bottle._Box.Width < Stage.Width && corner.Y + bottle._Box.Height < 1036);
            player.Tap(index);
            game.Run(0.25);
            Assert.Equal([bottle], WaterPlayer.Bottles.Where(other => Lift(other) != 0));
            player.Tap(index);
            player.Settle();
        }

        // An undo past the bottle's coming leaves it standing, and usable.
        game.Tap(Undo);
        // The undo empties bottle 18 again and gives its colour 6 back to bottle 1, from where it
        // can now go into the extra bottle.
        player.Pour(1, 19);
        Assert.EndsWith("|0,0,0,0|0,0,0,6", WaterPlayer.Position);
        player.Settle();

        // The restart takes the extra bottle away, and the free one is spent, so the next needs a
        // video; closing that early leaves 19 bottles.
        Restart(game);
        game.Tap(AddBottle);
        game.CloseAd();
        Assert.Equal(19, WaterPlayer.Bottles.Count);
        game.WaitForAds();
        game.Tap(AddBottle);
        game.WatchVideo();
        Assert.Equal((20, 0), (WaterPlayer.Bottles.Count, PrefsMgr.GetInt(GameParams.AddKey)));
    });

    [Fact]
    public void The_bottle_button_shines_while_the_player_is_stuck() => At(7, [], (game, player) =>
    {
        // The loaded row of level 7 is changed in memory, and the restart makes the game build its
        // board from the new values.
        Levels row = LevelsManager.GetSingleData(7)!;
        (row.Count, row.Column) = (5, 5);
        Msg.Send(MsgID.WaterRestart);
        Controller light = game.Get<Button>(AddBottle).Controller("light");
        player.Pour(3, 4);
        // The light must wait for the bottles to settle, although the position without a useful
        // move is reached at once.
        Assert.False(light.On);
        player.Settle();
        Assert.True(light.On);
        game.Tap(AddBottle);
        Assert.False(light.On);
    });

    [Fact]
    public void Leaving_and_restarting_forget_the_moves_and_more_restarts_offer_a_skip() => At(3, [], (game, player) =>
    {
        // Level 3 has five bottles, so the pour goes into the extra one at index 5, and coming
        // back must remove both move and bottle.
        game.Tap(AddBottle);
        player.Pour(0, 5);
        player.Settle();
        game.Tap("WaterGameWnd/_PauseBtn");
        game.Tap("WaterPauseWnd/_HomeBtn");
        game.Run(1);
        // Leaving may or may not bring an ad, so it is closed only if there is one.
        if (game.IsAdShowing) game.CloseAd();
        Assert.False(game.IsShown("WaterGameWnd"));

        WaterPlayer.Enter(game);
        game.Tap(Undo);
        Assert.Equal((Level3, "Nothing to undo"), (WaterPlayer.Position, game.TextOf(Tip)));

        player.Pour(0, 3);
        player.Settle();
        Restart(game);
        game.Tap(Undo);
        // One restart offers no skip yet; after the two below, the button is there.
        Assert.Equal((Level3, false), (WaterPlayer.Position, game.IsShown("WaterGameWnd/_SkipBtn")));

        Restart(game);
        Restart(game);
        game.Run(0.5);
        game.Tap("WaterGameWnd/_SkipBtn");
        game.WatchVideo();
        Assert.Equal((4, false), (PrefsMgr.GetInt(GameParams.LevelKey), game.IsShown("WaterGameWnd/_SkipBtn")));
    });

    [Fact]
    public void A_row_that_cannot_be_played_is_named_and_leaves_the_player_in_the_lobby() => Launch.Engine(game =>
    {
        WaterPlayer.StartAt(7);
        MainScript.Launch();
        // The row is spoiled after launch and before entering, so the error comes from opening the
        // level.
        LevelsManager.GetSingleData(7)!.Desc = "1,2,3,4||1";
        game.EnterGame(WaterPlayer.LobbyEntry);

        Assert.Contains("Row 7 ", Assert.Single(game.Errors).Text);
        game.Errors.Clear();
        game.Run(1);
        Assert.Equal((true, 7), (game.CanTap("MainWnd/_List/3"), PrefsMgr.GetInt(GameParams.LevelKey)));
    });

    /// <summary>
    /// A level below the first leads into the tutorial, which has no undo button, and the highest
    /// int must still survive a win. Skin 2 is used from the first save although 9 is also marked
    /// 1, and the cut-off JSON falls back to skin 0.
    /// </summary>
    [Theory]
    [InlineData(-4, """{"keys":[9,2,3],"values":[1,1,400]}""", "试管_2", false)]
    [InlineData(int.MaxValue, """{"keys":[0,1],"val""", "试管_0", true)]
    public void Odd_saves_still_give_a_playable_game(int level, string skins, string bottle, bool hasHud) => Launch.Engine(game =>
    {
        Store.SetInt(GameParams.LevelKey, level);
        // Text is stored where the game keeps a number, so reading the undo count must cope with
        // the wrong type.
        Store.SetString(GameParams.BackKey, "many");
        Store.SetInt(GameParams.AddKey, -3);
        Store.SetString(BottleThemeData._BottleStatusKey, skins);
        Store.SetString(BgThemeData._BgStatusKey, """{"keys":[-1],"values":[1]}""");
        MainScript.Launch();

        WaterPlayer player = WaterPlayer.Enter(game);
        Assert.Equal((true, hasHud), (game.IsShown(bottle), game.IsShown(Undo)));
        player.PassLevel();
        Assert.True(game.IsShown("WaterGameWnd"));
    });

    /// <summary>
    /// Restarts by the button, unlike the local function above, and closes an ad that may follow so
    /// that the next tap reaches the game.
    /// </summary>
    private static void Restart(HeadlessHost game)
    {
        game.WaitForAds();
        game.Tap("WaterGameWnd/_RefashBtn");
        game.Run(0.2);
        if (game.IsAdShowing) game.CloseAd();
    }
}
