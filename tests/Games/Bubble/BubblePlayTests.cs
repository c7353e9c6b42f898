/*
 * Plays the bubble game as a player would, through touches on a headless host, and checks aiming,
 * scoring, praise, tools, purchases, lessons and scrolling. A test usually starts a sketched
 * board, fires or taps, lets the game run on, and then reads the counters in GameParams or the
 * nodes on the stage. Tests of effects step frame by frame, since an overlap may last only a
 * moment. Time passes only when the host is run or stepped, so the waits between actions are part
 * of what is tested. Stage heights grow downwards, so a smaller Y is higher up.
 */
using QuilloLevel;
using static Pomelu.Tests.Games.Bubble.BubbleGame;

namespace Pomelu.Tests.Games.Bubble;

public class BubblePlayTests
{
    /// <summary>
    /// Null while no ball is loaded, as during a reload or while a new bubble's window is open.
    /// </summary>
    private static BubbleType? Current => Ctrl.Launcher._ShooterBubble?._Type;

    [Fact]
    public void The_aim_shows_the_route_and_only_a_valid_release_fires() => Play((game, player) =>
    {
        player.Start(Unwinnable);
        player.Aim(70);
        float plainTop = Dots().Min(dot => dot.Y);
        // The first dot must travel about 10 in the next 0.1, which shows that the dots run along
        // the route while the finger rests.
        Vector2 first = Dots()[0].Position;
        game.Run(0.1);
        Assert.Equal(10, Vector2.Distance(first, Dots()[0].Position), 0.5);

        // Letting go here isn't a valid release: the count stays at 30 and the dots disappear.
        game.MoveTo(new Vector2(700, 905));
        game.Lift();
        Assert.Equal((30, 0), (GameParams._ShooterNum, Dots().Length));

        player.Pick(Tool.Bomb);
        player.Aim(70);
        // With the bomb loaded, the route must be drawn over 200 further up than with a plain ball
        // at the same angle.
        Assert.True(Dots().Min(dot => dot.Y) < plainTop - 200);
        // A bomb takes two rings, so the marked cells are the centre, 6 around it and 12 around
        // those: 1 + 6 + 12 = 19.
        Assert.Equal(19, Ctrl._Eff2Root.Children.Count(marker => marker is { Name: "BomReady", Visible: true }));
        game.Lift();
        // Comes straight after the shot, before another ball can be fired, so only one ball may
        // go: 30 becomes 29.
        game.Tap(new Vector2(360, 500));
        Assert.Equal("29", game.TextOf("PopGameWnd/popoBtn"));

        // Looks the dots up afresh at each call, as the visible ones change with the aim.
        Node[] Dots() => [.. game.Get<Component>("PopGameWnd/_PointRoot").Children.Where(dot => dot.Visible)];
    });

    [Fact]
    public void A_cancelled_aim_puts_the_cannon_back_and_fires_nothing() => Play((game, player) =>
    {
        player.Start(Unwinnable);
        Node barrel = game.Get<Node>("PopGameWnd/_Launcher/aim");
        player.Shoot(-30);
        player.Settle();
        // The angle is read after a real shot and not assumed, so the cancelled aim has to restore
        // whatever the barrel stood at. The 29 below is due to that first shot alone.
        float rest = barrel.Rotation;

        player.Aim(40);
        game.MoveTo(game.Get<Node>("PopGameWnd/_ShooterRoot").GlobalCenter + BubbleMath.DirectionAt(60) * 300);
        Assert.Equal(60, barrel.Rotation, 0.5);
        game.CancelTouch();
        Assert.Equal((rest, 29), (barrel.Rotation, GameParams._ShooterNum));
        Assert.DoesNotContain(game.Get<Component>("PopGameWnd/_PointRoot").Children, dot => dot.Visible);
    });

    [Fact]
    public void A_finger_put_down_while_the_launcher_reloads_fires_once_a_ball_is_in() => Play((game, player) =>
    {
        player.Start(Unwinnable);
        player.Shoot(0);
        Assert.Null(Ctrl.Launcher._ShooterBubble);
        // The finger goes down while the launcher is empty and lifts only after the reload. The
        // press must still count as an aim, so the second ball goes and 30 becomes 28.
        game.Press(game.Get<Node>("PopGameWnd/_ShooterRoot").GlobalCenter + BubbleMath.DirectionAt(20) * 300);
        player.Settle();
        game.Lift();
        Assert.Equal(28, GameParams._ShooterNum);
    });

    [Fact]
    public void A_star_that_lights_as_the_pause_window_opens_sparkles_under_it() => Play((game, player) =>
    {
        player.Start(Unwinnable);
        // Scores just enough for the first star, so that its sparks are due as the pause window
        // opens.
        Ctrl.AddScore(GameParams._ScoreMgr._StarsScore[0]);
        game.Tap("PopGameWnd/_PauseBtn");
        game.RunUntil(() => game.IsShown("SmallStarEffect"));
        Assert.True(game.IsShown("PopGameWnd/SmallStarEffect"), "the sparks are drawn over the pause window");
    });

    /// <summary>
    /// A match earns 30, with 50 more for the second in a row and 100 more for the third. The ball
    /// at column 8 lands beside the 35 and is swallowed, which earns nothing but doesn't end the
    /// run, so the 4s still bring 30 + 100. The ball at column 4 sticks, and the last match is back
    /// to 30.
    /// </summary>
    [Fact]
    public void Combos_grow_until_a_ball_sticks() => Play((game, player) =>
    {
        player.Start("1 1 2 2 3 3 4 4 6 35");
        List<int> gains = [];
        foreach ((int ball, int column) in new[] { (3, 4), (2, 2), (5, 8), (4, 6), (5, 4), (1, 0) })
        {
            int before = GameParams._CurScore;
            Ctrl.SwitchBall((BubbleType)ball);
            // By the fifth shot the 3s above column 4 have gone, so that ball flies on to row 0;
            // the others stop below the board's only row, at -1.
            player.Shoot(BubblePlayer.BearingTo(new Vector2Int(column, ball == 5 && column == 4 ? 0 : -1)));
            player.Settle();
            gains.Add(GameParams._CurScore - before);
        }

        Assert.Equal([30, 80, 0, 130, 0, 30], gains);
        Assert.Equal("270", game.TextOf("PopGameWnd/_MyScore"));
    });

    [Fact]
    public void The_score_counts_up_as_the_bubbles_that_earn_it_burst_and_their_points_stay_under_the_rail() => Play((game, player) =>
    {
        player.Start("1 1 1 1 1 1 1 1 1 35");
        Ctrl.SwitchBall((BubbleType)1);
        player.Shoot(BubblePlayer.BearingTo(new Vector2Int(0, -1)));
        // The score itself is complete at once while the text lags behind. The text is read at 0,
        // then strictly between 0 and the total, then at the total.
        game.RunUntil(() => GameParams._CurScore > 0);
        int earned = GameParams._CurScore;
        Assert.Equal("0", game.TextOf("PopGameWnd/_MyScore"));

        game.Run(0.45);
        Assert.InRange(int.Parse(game.TextOf("PopGameWnd/_MyScore")), 1, earned - 1);
        game.Run(0.6);
        Assert.Equal($"{earned}", game.TextOf("PopGameWnd/_MyScore"));

        // The top row's points rise no further than the rail lets them be read.
        game.Run(1.2);
        // Takes only texts near the top, where points rising from the highest row would meet the
        // rail. The list must not be empty, or the check would prove nothing.
        Node[] points = [.. Ctrl._Eff1Root.Children.Where(text => text is { Name: "HitTxt", IsShown: true, Y: < 400 })];
        Assert.NotEmpty(points);
        Assert.All(points, text => Assert.True(text.Y >= Ctrl.PointsCeiling - 0.5f, $"{text.Y}"));
    });

    [Fact]
    public void A_combo_shows_its_bonus_clear_of_the_word_of_praise() => Play((game, player) =>
    {
        // Praise is called for while the ball is still in flight, so that the word and the bonus
        // are on the stage together.
        Node bonus = ComboBonus(game, player, "1 1 1 1 1 1 1 1 1 35", new Vector2Int(0, -1),
            () => EventListen.inst._GameWnd._OtherPanel.ShowGood(25));
        Assert.Equal("+50", ((Component)bonus).Child("title1").Text);

        for (int frame = 0; frame < 60; frame++, game.Step())
        {
            foreach (Node word in game.Get<Component>("PopGameWnd/_GameRoot/effects/good").Children.Where(word => word.Alpha > 0))
            {
                (float top, float bottom) = Extent(word);
                float middle = bonus.GlobalCenter.Y;
                // The bonus is treated as a band of 24 either side of its centre, which must lie
                // wholly above or wholly below the word.
                Assert.True(middle + 24 <= top || middle - 24 >= bottom, $"{word.Name}: {middle} between {top} and {bottom}");
            }
        }
    });

    [Fact]
    public void Bubbles_that_burst_side_by_side_on_the_floor_show_their_points_apart() => Play((game, player) =>
    {
        // The 5s and the bubbles around them form a board of which a rainbow ball brings down a
        // good part, so that several bubbles reach the floor close together.
        player.Start("""
            6 6 2 2 1 1 2 2 6 6
             6 4 2 . 5 . 2 4 6 .
            . . . . 5 5 . . . .
             . . 3 3 5 4 4 . . .
            . . 3 1 5 5 1 4 . .
             . 2 1 1 5 1 1 2 . .
            . . 2 6 5 5 6 2 . .
            """);
        player.Pick(Tool.Rainbow);
        player.Shoot(0);
        // Well below the board, where only bubbles that fell burst; "+10" is about 60 by 40.
        (float floor, Vector2 size) = (game.Get<Node>("PopGameWnd/_Bottom").GlobalCenter.Y - PopTxt.Drift - HexGrid._TILE, new(60, 40));
        int seen = 0;
        for (int frame = 0; frame < 240; frame++, game.Step())
        {
            // Compares only texts near the floor. The limit is raised by the drift of a text and
            // by one tile, so that points already rising are still included.
            Node[] fallen = [.. Ctrl._Eff1Root.Children.Where(text => text is { Name: "HitTxt", IsShown: true } && text.GlobalCenter.Y > floor)];
            seen = Math.Max(seen, fallen.Length);
            foreach (Node one in fallen)
            {
                foreach (Node other in fallen.Where(other => other != one))
                {
                    Vector2 apart = Vector2.Abs(one.GlobalCenter - other.GlobalCenter);
                    // Two texts overlap only if they are too close both across and down. Being 60
                    // apart sideways is enough at equal height.
                    Assert.False(apart.X < size.X && apart.Y < size.Y, $"frame {frame}: {one.GlobalCenter} {other.GlobalCenter}");
                }
            }
        }

        // Without two texts on show at the same moment, the loop would have compared nothing.
        Assert.True(seen > 1, $"{seen}");
    });

    [Fact]
    public void A_shot_that_earns_praise_shows_its_bonus_clear_of_the_word_and_under_the_rail() => Play((game, player) =>
    {
        // No praise is called for by hand here. The eleven 1s and the ball make twelve, which is
        // above ten and earns the first word by itself.
        Node bonus = ComboBonus(game, player, "1 1 1 1 1 1 1 1 2 2/1 1 1", new Vector2Int(3, -1), () => { });
        Node word = game.Get<Node>("PopGameWnd/_GameRoot/effects/good/word0");
        for (int frame = 0; frame < 60; frame++, game.Step())
        {
            (float top, float bottom) = Extent(word);
            (float highest, float lowest) = (bonus.GlobalCenter.Y - 48, bonus.GlobalCenter.Y + 48);
            // This bonus is given 48 either side, and that whole band must stay below the rail as
            // well as off the word. A word with an alpha of 0 isn't seen and can't be covered.
            Assert.True(highest >= Ctrl.RailBottom, $"frame {frame}: {highest} over the rail");
            Assert.True(word.Alpha == 0 || lowest <= top || highest >= bottom, $"frame {frame}: {highest} to {lowest} on {top} to {bottom}");
        }
    });

    [Fact]
    public void Points_and_balls_won_show_over_a_word_of_praise() => Play((game, player) =>
    {
        // Praise for 27 bubbles, two of them plus bubbles, whose points burst at the height of the word.
        player.Start("2 1 1 1 1 1 1 1 1 2 / 2 1 1 302 1 1 1 1 1 2 / 2 1 1 1 1 302 1 1 1 2" + string.Concat(Enumerable.Repeat(" / 2 . . . . . . . . 2", 5)));
        // Lets the board come to rest before the shot is aimed at one of its cells.
        game.Run(3);
        Ctrl.SwitchBall((BubbleType)1);
        player.Shoot(BubblePlayer.BearingTo(new Vector2Int(4, Ctrl.Board.TopNum - 4)));
        Component good = game.Get<Component>("PopGameWnd/_GameRoot/effects/good");
        List<Node> order = [];
        int covered = 0, seen = 0;
        for (int frame = 0; frame < 120; frame++, game.Step())
        {
            // The order is gathered again for each frame, as effects are added and removed while
            // the loop runs.
            order.Clear();
            InDrawingOrder(Stage.Root, order);
            foreach (Node word in good.Children.Where(word => word.Alpha > 0))
            {
                (float top, float bottom) = Extent(word);
                foreach (Node text in Ctrl._Eff1Root.Children.Concat(Ctrl._Eff2Root.Children).Where(text => text.IsShown && text.Alpha > 0))
                {
                    if (text.GlobalCenter.Y < top || text.GlobalCenter.Y > bottom) continue;
                    seen++;
                    // A lower place in the list means drawn earlier, and so beneath the word.
                    if (order.IndexOf(text) < order.IndexOf(word)) covered++;
                }
            }
        }

        // Makes sure some text did cross the word; otherwise a count of 0 covered would mean
        // nothing.
        Assert.True(seen > 0);
        Assert.Equal(0, covered);

        // Lists a parent before its children and siblings in their own order, so whatever comes
        // later is drawn over what came before.
        static void InDrawingOrder(Node node, List<Node> order)
        {
            order.Add(node);
            if (node is Component component) foreach (Node child in component.Children) InDrawingOrder(child, order);
        }
    });

    [Fact]
    public void The_band_kept_clear_of_praise_holds_the_letters_of_the_word_from_its_first_frame_until_it_fades() => Play((game, player) =>
    {
        player.Start(Unwinnable);
        OtherPanel hud = EventListen.inst._GameWnd._OtherPanel;
        foreach ((int shown, Action show) in new (int, Action)[] { (0, () => hud.ShowGood(11)), (3, () => hud.ShowGood(95)), (4, hud.OnShowNearlyFinished) })
        {
            // Lets the previous word finish, because praise asked for during another word is
            // ignored.
            game.Run(1.3);
            show();
            (float top, float bottom) = hud.PraiseBand!.Value;
            Component word = game.Get<Component>($"PopGameWnd/_GameRoot/effects/good/word{shown}");
            Label title = word.Child<Label>("title");
            // Estimates the box of the letters alone, at 1.2 times the font size in height, since
            // the word's node may be larger than its text.
            Vector2 letters = new(title.NaturalWidth, title.ShownFontSize * 1.2f);
            // Runs until the game gives the band up. Frames in which the word is partly
            // transparent aren't held to it.
            for (int frame = 0; hud.PraiseBand is not null; frame++, game.Step())
            {
                (float highest, float lowest) = Extent(word, (word.Size - letters) / 2);
                Assert.True(word.Alpha < 1 || (highest >= top && lowest <= bottom),
                    $"word {shown}, frame {frame}: {highest} to {lowest} outside {top} to {bottom}");
            }
        }
    });

    [Fact]
    public void Praise_begins_above_ten_bubbles_and_never_interrupts_itself() => Play((game, player) =>
    {
        player.Start(Unwinnable);
        OtherPanel hud = EventListen.inst._GameWnd._OtherPanel;
        // The cases sit on the edges: 10 shows nothing, 11 and 20 the first word, 21 the second.
        foreach ((int removed, int[] words) in new (int, int[])[] { (10, []), (11, [0]), (20, [0]), (21, [1]), (40, [2]), (95, [3]) })
        {
            game.Run(1.3);
            hud.ShowGood(removed);
            // On its own, 25 would show the second word, so a word that gave way would be noticed.
            // It is left out after 10, where it would be free to show.
            if (words.Length > 0) hud.ShowGood(25);
            game.Run(0.3);
            Assert.Equal(words, Enumerable.Range(0, 4).Where(word => game.Get<Node>($"PopGameWnd/_GameRoot/effects/good/word{word}").Alpha > 0));
        }
    });

    [Fact]
    public void The_ceiling_falls_unseen_after_a_win() => Play((game, player) =>
    {
        player.Start(OneShot, balls: 1);
        player.ShootUp();
        game.Run(0.55);
        // Texts may fade away after this point, but the count may not grow. The condition checks
        // that on each pass until the last bubble has gone, so points given for the falling
        // ceiling would fail the test.
        int texts = Ctrl._Eff1Root.Children.Count;
        game.RunUntil(() =>
        {
            Assert.InRange(Ctrl._Eff1Root.Children.Count, 0, texts);
            return Ctrl._BubbleUIMgr._SaveData.Count == 0;
        });
    });

    [Fact]
    public void A_tool_is_spent_by_firing_it_and_by_nothing_else() => Play((game, player) =>
    {
        // Recording starts before the level does, so that a report sent on picking a tool can't be
        // missed.
        List<TaskType> reports = Listener.Record(MsgTaskType.CompleteTask, msg => msg._Value);
        player.Start(Unwinnable);
        player.Pick(Tool.Bomb);
        Assert.Empty(reports);
        // The bomb on the launcher is exchanged for the rainbow and goes back to stock, so only
        // the rainbow's count is down.
        player.Pick(Tool.Rainbow);
        Assert.Equal([2, 3, 3, 3], Stocks());

        // Swapped away, it waits its turn; a second pick doesn't refund it.
        player.Swap();
        player.Pick(Tool.Lightning);
        player.ShootUp();
        // The rainbow that was swapped away comes up once the lightning has been fired, and is
        // still there to be used.
        Assert.Equal(BubbleType.RandomNormal, Current);
        player.ShootUp();
        player.Pick(Tool.Fireball);
        game.Run(0.6);
        Assert.Equal([2, 2, 3, 2], Stocks());
        Assert.Equal("2", game.TextOf("PopGameWnd/_FireBtn/_NumLab"));

        // Starting a level returns the fireball that was never fired. The lesson then loads a
        // lightning ball without taking one from stock, and a tap on the bomb may not replace it.
        // That leaves 2, 2, 3, 3.
        player.Start(Unwinnable, level: Tool.Lightning.UnlockLevel);
        game.Run(0.2);
        game.Tap("GuideWnd");
        game.RunUntil(() => Current == BubbleType.Light);
        game.Tap(game.Get<Node>("PopGameWnd/_BomBtn").GlobalCenter);
        Assert.Equal(BubbleType.Light, Current);
        Assert.Equal([2, 2, 3, 3], Stocks());

        // In the order rainbow, lightning, bomb, fireball.
        static int[] Stocks() => [GameParams._ArbNum, GameParams._LightNum, GameParams._BomNum, GameParams._FireNum];
    });

    [Fact]
    public void Only_a_tool_that_is_fired_counts_for_the_tasks() => Play((game, player) =>
    {
        // The daily task counts along with the tools' own. Other tasks may report during play, so
        // the list is filtered by these.
        TaskType[] toolTasks = [.. Tool.All.Select(tool => tool.UseTask), TaskType.Daily_Tools];
        List<TaskType> reports = Listener.Record(MsgTaskType.CompleteTask, msg => msg._Value);

        // Picked and given back, by another pick and by the next level's start.
        player.Start(Unwinnable);
        player.Pick(Tool.Bomb);
        player.Pick(Tool.Rainbow);
        player.Start(Unwinnable);
        Assert.Equal((3, 3), (GameParams._BomNum, GameParams._ArbNum));
        Assert.DoesNotContain(reports, toolTasks.Contains);

        player.Pick(Tool.Bomb);
        player.ShootUp();
        // One bomb fired gives exactly two reports, its own task first and then the daily one.
        Assert.Equal([TaskType.LJ_Bom, TaskType.Daily_Tools], reports.Where(toolTasks.Contains));
    });

    [Fact]
    public void A_tool_left_on_the_launcher_by_quitting_is_given_back()
    {
        using var installation = new Installation();
        installation.Play(game =>
        {
            game.EnterLobby();
            var player = new BubblePlayer(game);
            player.Start(Unwinnable);
            player.Pick(Tool.Bomb);
            // Swapping leaves room for a second tool, so both places of the launcher hold one when
            // the game closes.
            player.Swap();
            player.Pick(Tool.Fireball);
            Assert.Equal((2, 2), (GameParams._BomNum, GameParams._FireNum));
        });

        // Opens the same installation again and reads the saved counts, which shows that the tools
        // were returned to storage and not just in memory.
        Assert.Equal((3, 3), installation.RunEngine(_ => (Store.GetInt("Lv.BomNum"), Store.GetInt("Lv.Fire"))));
    }

    /// <summary>
    /// A bomb costs 120 coins, so 130 pays for one and leaves 10. The next attempt can't be paid
    /// for and leads to the shop, where a video gives the second bomb. Another video, offered in
    /// the tool's own window, gives the third and closes it, with the coins still at 10.
    /// </summary>
    [Fact]
    public void A_tool_that_has_run_out_is_offered_for_coins_or_a_video() => Play((game, player) =>
    {
        player.Start(Unwinnable);
        game.Tap("PopGameWnd/_BomBtn");
        game.Tap("ShopTipsWnd/_BuyBtn");
        Assert.Equal((1, 10), (GameParams._BomNum, Msg.GetCoins()));

        // A tap on the price too soon after a purchase has no effect, so the test waits before the
        // next one.
        game.Run(0.5);
        game.Tap("ShopTipsWnd/_BuyBtn");
        game.Tap("ShopWnd/_Item0/_LookAdsBtn");
        game.WatchVideo();
        game.RunUntil(() => GameParams._BomNum == 2);
        game.Dismiss("ShopWnd");
        game.Run(1.5);
        Assert.Equal("2", game.TextOf("PopGameWnd/_BomBtn/_NumLab"));

        game.WaitForAds();
        game.Tap("ShopTipsWnd/_LookAdsBtn");
        game.WatchVideo();
        game.Run(1.5);
        Assert.Equal((false, "3", 10), (game.IsShown("ShopTipsWnd"), game.TextOf("PopGameWnd/_BomBtn/_NumLab"), Msg.GetCoins()));
    }, ("Lv.BomNum", 0), ("JyCoin", 130));

    [Fact]
    public void Rapid_taps_on_a_price_buy_one_tool_and_a_later_tap_another() => Play((game, player) =>
    {
        player.Start(Unwinnable);
        game.Tap("PopGameWnd/_BomBtn");
        game.Tap("ShopTipsWnd/_BuyBtn");
        Vector2 price = game.Get<Node>("ShopTipsWnd/_BuyBtn").GlobalCenter;
        // Five taps in quick succession must leave both the bomb and the 880 coins (1000 - 120) as
        // they are. After the pause below, the same tap buys again.
        for (int i = 0; i < 5; i++) game.Tap(price);
        Assert.Equal((1, 880), (GameParams._BomNum, Msg.GetCoins()));

        game.Run(0.5);
        game.Tap(price);
        Assert.Equal((2, 760), (GameParams._BomNum, Msg.GetCoins()));

        // A video is one purchase however often its button is hit before it starts.
        game.WaitForAds();
        Vector2 video = game.Get<Node>("ShopTipsWnd/_LookAdsBtn").GlobalCenter;
        // Four taps before the video begins may bring one bomb only, and no coins are taken.
        for (int i = 0; i < 4; i++) game.Tap(video);
        game.WatchVideo();
        game.RunUntil(() => !game.IsShown("ShopTipsWnd"));
        Assert.Equal((3, 760), (GameParams._BomNum, Msg.GetCoins()));
    }, ("Lv.BomNum", 0), ("JyCoin", 1000));

    [Fact]
    public void Balls_bought_while_the_last_shot_flies_save_the_level() => Play((game, player) =>
    {
        player.Start(Unwinnable, balls: 2);
        player.ShootUp();
        game.Run(0.3);
        player.Shoot(0);
        // The last ball is already in the air, so the level would be lost when it lands unless the
        // reward arrives in time.
        game.Tap("PopGameWnd/_AddBubbleBtn");
        game.WatchVideo();
        Assert.False(Stage.Root.Touchable);
        game.RunUntil(() => player.CanShoot);
        // Both balls are spent and the video brings five, so the count is 5 and not 6.
        // _ContinueNum stays at 0.
        Assert.Equal((5, 0), (GameParams._ShooterNum, GameParams._ContinueNum));

        player.ShootUp();
        // The offer goes away again once a ball has been fired from the new supply.
        Assert.False(game.IsShown("PopGameWnd/_AddBubbleBtn"));
    });

    [Fact]
    public void Lessons_and_new_bubbles_hold_the_game_until_they_are_answered() => Play((game, player) =>
    {
        player.Start("2 2 3 3", level: LevelData.SwapLesson);
        Assert.Equal((BubbleType.GuLanNormal, false), (Current, player.CanShoot));
        game.Run(0.2);
        // The second tap falls on the same spot at once. If it counted as well, the balls would be
        // swapped back and the check below would fail.
        game.TapTwice("GuideWnd");
        game.Run(1);
        Assert.Equal((BubbleType.YellowNormal, BubbleType.GuLanNormal), (Current, Ctrl.Launcher._NextShooterBubble!._Type));

        player.Start(OneShot, level: 13);
        game.Run(3);
        // No ball is loaded while the window describes the new bubble. Settling after OK shows
        // that play goes on from there.
        Assert.Equal((null, "Two-tone bubble"), (Current, game.TextOf("BubbleWnd/_DescLab1")));
        game.Tap("BubbleWnd/_OkBtn");
        player.Settle();
    });

    [Fact]
    public void A_tall_board_scrolls_in_follows_its_lowest_row_and_comes_to_rest() => Play((game, player) =>
    {
        string tall =
            string.Join('/', Enumerable.Repeat("2 2 2 2 2 2 2 2 2 2", 27).Concat(Enumerable.Repeat("1 1 1 1 1 1 1 1 1 1", 3)));
        EventListen.inst.Start(BubbleSketch.Level(FreePlay, tall));
        game.Run(0.9);
        // Row 30 is one above the topmost of the 30 rows, so this finds the board's upper edge in
        // view before it scrolls.
        Assert.Equal(68, RowY(30), 1f);
        // Taps during the scroll; the board must still be ready for a shot within 1.3 and have its
        // lowest row at 620.
        for (int tap = 0; tap < 12; tap++) game.Tap("PopGameWnd/_TouchSpPanel");
        game.RunUntil(() => player.CanShoot, timeoutSeconds: 1.3);
        Assert.Equal(620, RowY(0), 1f);

        player.ShootUp();
        game.Run(9);
        // With the three rows of 1s gone, row 3 is the lowest, and the board must have moved down
        // to bring it to the same height.
        Assert.Equal(620, Ctrl.FindBubbleUI(new Vector2Int(0, 3))._BallUI.Y, 1f);

        // Drawing once clears what is still waiting to be drawn. The 30 steps after it may then
        // neither allocate nor ask for another drawing.
        game.Capture().Dispose();
        Assert.Equal((0, false), (Allocations.InEach(30, () => game.Step()), Stage.NeedsDrawing));

        static float RowY(int row) => Ctrl.Board.Grid.RowY(row);
    });

    /// <summary>
    /// With a saved streak of 3, level 33 leaves the board alone, while level 35 turns 1, 2 and 3
    /// into 8, 14 and 17. Stone, iron and the 404 stay as they are. Where just one plain bubble
    /// exists, a single tool appears and the others are dropped.
    /// </summary>
    [Theory]
    [InlineData(33, "404 13 1 2 3 15", new[] { 1, 2, 3, 13, 15, 404 })]
    [InlineData(35, "404 13 1 2 3 15", new[] { 8, 13, 14, 15, 17, 404 })]
    [InlineData(35, "404 1 15", new[] { 14, 15, 404 })]
    public void A_streak_turns_only_plain_bubbles_into_tools(int level, string board, int[] codes) => Play((game, player) =>
    {
        player.Start(board, level: level);
        game.Run(2);
        // Sorted, because it doesn't matter which bubble became which tool.
        Assert.Equal(codes,
            Ctrl._BubbleUIMgr._SaveData.Where(b => b.IsNormal && b is not NoneUnit).Select(b => (int)b._Type).Order());
        Assert.Equal(Ctrl.Board.Pieces.Count + 1, Ctrl._BubbleUIMgr._SaveData.Count);
    }, ("Lv.Combo", 3));

    /// <summary>The top and bottom on the stage of a node as it is drawn now, turned and scaled, less so much at either side.</summary>
    /// <summary>Shoots a second match in a row at <paramref name="target"/>, and answers the combo's bonus text once it shows.</summary>
    private static Node ComboBonus(HeadlessHost game, BubblePlayer player, string board, Vector2Int target, Action afterShot)
    {
        player.Start(board);
        // Stands for one match already made, so the coming one counts as the second and earns a
        // bonus.
        GameParams._ComboIndex = 1;
        Ctrl.SwitchBall((BubbleType)1);
        player.Shoot(BubblePlayer.BearingTo(target));
        // Runs while the ball is in flight, which lets a caller put something on the stage before
        // the bonus appears.
        afterShot();
        game.RunUntil(() => Ctrl._Eff2Root.Children.Any(text => text is { Name: "HitTxt", IsShown: true }));
        // Single also checks that the shot gave no more than one bonus text.
        return Ctrl._Eff2Root.Children.Single(text => text is { Name: "HitTxt", IsShown: true });
    }

    private static (float Top, float Bottom) Extent(Node node, Vector2 inset = default)
    {
        // All four corners are carried over to the stage, since on a turned node any of them may
        // be the highest or the lowest.
        float[] heights = [.. new[] { inset, new(node.Width - inset.X, inset.Y), node.Size - inset, new(inset.X, node.Height - inset.Y) }
            .Select(corner => node.LocalToGlobal(corner).Y)];
        return (heights.Min(), heights.Max());
    }
}
