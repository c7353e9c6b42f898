/*
 * Plays falling blocks through its window and checks the lesson, sliding, lightning, hints, undo,
 * sounds, messages and long seeded games. The board lives in ZiraVodMgr, with _Link counting the
 * rows created so far, so the preview row is _Link - 1. Most tests save a board, enter the game,
 * slide a block and wait for the turn to end, because input is refused while blocks fall. When a
 * test replaces the board with Load, it sends ZiravodBack afterwards so that the window shows the
 * new blocks.
 */
using Falling;
using static Pomelu.Tests.Games.FallingGames;

namespace Pomelu.Tests.Games;

public class FallingPlayTests
{
    /// <summary>
    /// Rows from the top, eight columns wide, where a run of one letter is one block and a dot is
    /// empty. The last row is the preview row, which cannot be moved yet.
    /// </summary>
    private static readonly string[] Midgame =
        [".e.bb...", "ddaaa..c", "cccE..dd", ".bzzccc.", "aad.eeee", "ecccbb.a", "ddda.bbe"];

    [Fact]
    public void The_lesson_allows_only_its_three_slides_and_plays_on_as_a_game() => Play(() => { }, (game, player) =>
    {
        int[] preset = Board();
        Assert.False(game.IsShown("ZiravodMain/_Pause"));
        // Neither slide is the one the lesson asks for. The second grips the right block but moves
        // it two columns instead of one, so the board must stay the same.
        player.Drag(row: 0, from: 0, to: 2);
        player.Drag(row: 0, from: 5, to: 3);
        game.Run(1);
        Assert.Equal(preset, Board());

        List<int> scores = Listener.Record(MsgID.ZiravodScore, _ => ZiravodParam._Score);
        foreach ((int row, int from, int to, string text) in new[] { (0, 5, 4, "Slide"), (1, 0, 3, "Now"), (4, 4, 6, "Set off") })
        {
            player.WaitForTurn();
            Assert.StartsWith(text, game.TextOf("_TopText"));
            Assert.True(game.IsShown("_GridGuideKuang"));
            player.Drag(row, from, to);
        }

        game.RunUntil(() => ZiraVodMgr._Link > 10);
        Assert.Equal([10, 20, 30, 40, 50, 60], scores);
        // The bounds leave out the row counter, which Board puts behind the packed blocks.
        Assert.Equal([90035, 90623], Board().Where(packed => packed is > 100 and < 100000));

        player.WaitForTurn();
        Assert.True(ZiraVodMgr._Link >= 14);
        // The lesson is marked as done but does not count as a game played.
        Assert.Equal((1, 0), (PrefsMgr.GetInt("FallingGuide"), ZiravodParam._Games));
        Assert.True(game.CanTap("ZiravodMain/_Pause"));

        int link = ZiraVodMgr._Link;
        game.Run(8);
        Assert.False(game.IsShown("_TopText"));
        player.Move();
        player.WaitForTurn();
        Assert.True(ZiraVodMgr._Link > link);
    });

    /// <summary>
    /// The window's messages are sent from the lobby, where nothing is open to receive them; they
    /// must neither fail nor open it.
    /// </summary>
    [Fact]
    public void Messages_for_the_window_do_no_harm_while_it_is_closed() => Launch.Game(game =>
    {
        game.EnterLobby();
        Msg.Send(MsgInt.TextTop, 1);
        Msg.Send(MsgInt2Cb.TextTop, 4, 1, null);
        Msg.Send(MsgString.TextTip, "tip");
        Msg.Send(MsgInt2.ZiravodHnit, 0, 0);
        game.Run(1);
        Assert.False(game.IsShown("ZiravodMain"));
    });

    [Fact]
    public void A_drag_stops_at_neighbours_and_snaps_to_a_column() => Play(() => FallingPlayer.Save(0, 0, Midgame), (game, player) =>
    {
        int[] before = Board();
        player.Drag(row: 5, from: 1, to: 5); // hemmed in
        player.Drag(row: 6, from: 3, to: 4); // the preview row
        Vector2 grip = FallingPlayer.PointOf(1, 0);
        // A drag of 39 is too short to reach the next column, so the block snaps back and no turn
        // is spent.
        game.Drag(grip, grip + new Vector2(39, 0));
        Assert.True(player.CanMove);
        Assert.Equal(before, Board());

        // The e in column 1 is pulled to column 7 but stops at column 2, because the bb begins at
        // 3.
        player.Drag(row: 0, from: 1, to: 7);
        game.Tap("ZiravodMain/_Pause");
        game.Run(0.1);
        Assert.Contains(new Block(2, 0, 1, 5), ZiraVodMgr.Blocks());
        player.WaitForTurn();
        // The tap on pause came during the turn and must not take effect later.
        Assert.False(game.IsShown("VexaPauseWnd"));
        Assert.Equal(Midgame.Length + 1, ZiraVodMgr._Link);
    });

    [Fact]
    public void Lightning_bursts_its_neighbours_once_and_pays_only_for_the_row() =>
        Play(() => FallingPlayer.Save(250, 900, "aaaa..b.", "zcZdddd.", "eebb.ccc", "aa.ddeee"), (game, player) =>
        {
            // The b slides to column 7 and falls into the gap of row 1, which is then full and
            // contains lightning.
            player.Drag(row: 0, from: 6, to: 7);
            game.RunUntil(() => game.IsShown("_GridBoom"));
            game.Run(0.7);
            Assert.Equal(250, ZiravodParam._Score);

            game.RunUntil(() => ZiravodParam._Score != 250, timeoutSeconds: 0.2);
            // The full row pays 20. The aaaa above it and the ee and bb below it burst as well but
            // pay nothing, and ccc is left.
            Assert.Equal(270, ZiravodParam._Score);
            Assert.Equal([new Block(5, 2, 3, 3)], ZiraVodMgr.Blocks().Where(block => block.Y < 3));
        });

    [Fact]
    public void Hint_and_undo_unlock_with_the_best_and_are_refilled_by_video() => Play(
        () =>
        {
            // The best is one point short of the 800 that unlock the hint, and one hint is in
            // store.
            FallingPlayer.Save(790, 799, Midgame);
            Store.SetInt("_HnitCount", 1);
        },
        (game, player) =>
        {
            game.Tap("ZiravodMain/_Hnit");
            Assert.Equal((false, "Score 800 in one game to unlock"), (game.IsShown("_GridGuideKuang"), game.TextOf("_TopText2")));
            // Waits until the first message has gone, so that the next one can be told apart.
            game.Run(2.1);
            game.Tap("ZiravodMain/_Back");
            Assert.Equal("Score 2000 in one game to unlock", game.TextOf("_TopText2"));

            PlayTurn();
            Assert.True(game.Get<Button>("_Hnit").Grayed);
            PlayTurn();
            Assert.Equal((false, true), (game.Get<Button>("_Hnit").Grayed, game.Get<Button>("_Back").Grayed));

            PrefsMgr.SetInt("_ZiravodMaxScore", 2000);
            PlayTurn();
            // Restores the known board, for which the place of the hint is known.
            ZiraVodMgr.Load(FallingPlayer.Parse(Midgame), Midgame.Length);
            Msg.Send(MsgID.ZiravodBack);
            player.WaitForTurn();
            game.Tap("ZiravodMain/_Hnit");
            // The second tap finds the hint still on show. It must not ask for a video although
            // the only hint has been spent.
            game.Tap("ZiravodMain/_Hnit");
            Assert.Equal(ZiravodParam.CellAt(5, 0), game.Get<Node>("_GridGuideKuang").Position);
            Assert.False(game.IsAdShowing);

            (int[] board, int score) = (Board(), ZiravodParam._Score);
            PlayTurn();
            game.Tap("ZiravodMain/_Back");
            player.WaitForTurn();
            // Only one turn can be undone. The second tap changes nothing and costs nothing, so 9
            // of the 10 undos remain.
            game.Tap("ZiravodMain/_Back");
            Assert.Equal(board, Board());
            Assert.Equal(score, ZiravodParam._Score);
            Assert.Equal("9", game.TextOf("_Back"));

            game.Tap("ZiravodMain/_Hnit");
            game.WatchVideo();
            // The video refills the hints to 3 but does not show one by itself.
            Assert.Equal("3", game.TextOf("_Hnit"));
            Assert.False(game.IsShown("_GridGuideKuang"));

            void PlayTurn()
            {
                player.Move();
                player.WaitForTurn();
            }
        });

    [Fact]
    public void An_undo_or_a_restart_takes_the_hint_away() => Play(() => FallingPlayer.Save(0, 2000, Midgame), (game, player) =>
    {
        int[] board = Board();
        player.Drag(row: 0, from: 1, to: 2);
        player.WaitForTurn();
        // The hint belongs to the board after the slide, so its frame would point at the wrong
        // place once the undo has brought the old blocks back.
        game.Tap("ZiravodMain/_Hnit");
        game.Tap("ZiravodMain/_Back");
        player.WaitForTurn();
        Assert.Equal(board, Board());
        Assert.Equal(("9", false), (game.TextOf("_Back"), game.IsShown("_GridGuideKuang")));

        game.Tap("ZiravodMain/_Hnit");
        Assert.True(game.IsShown("_GridGuideKuang"));
        game.Tap("ZiravodMain/_Pause");
        game.TapThrough("VexaPauseWnd/_RestartBtn", "GameStart");
        Assert.False(game.IsShown("_GridGuideKuang"));
        player.WaitForTurn();
    });

    [Fact]
    public void Undo_takes_back_the_last_slide_with_its_points_and_a_button_that_cannot_act_says_why() =>
        Play(() => FallingPlayer.Save(0, 2000, Midgame), (game, player) =>
        {
            (int[] board, int score) = (Board(), ZiravodParam._Score);

            // Neither a drag let go outside the window nor a touch that slides nothing is a move to undo.
            game.Press(FallingPlayer.PointOf(1, 0));
            game.MoveTo(FallingPlayer.PointOf(2, 0));
            game.CancelTouch();
            game.Run(0.3);
            game.Tap(FallingPlayer.PointOf(1, 0));
            game.Run(0.3);
            Assert.True(player.CanMove);
            Assert.Equal(board, Board());
            // A tap with nothing to undo explains itself and leaves the count at 10.
            game.Tap("ZiravodMain/_Back");
            Assert.Equal(("10", "Nothing to undo"), (game.TextOf("_Back"), game.TextOf("_TopText2")));
            Assert.True(game.IsShown("_TopText2"));
            game.Run(2.1);
            Assert.False(game.IsShown("_TopText2"));

            player.Move();
            player.WaitForTurn();
            Assert.True(ZiravodParam._Score > score);
            // A touch that slides nothing must not replace the turn that is remembered, or the
            // undo below would restore the wrong board.
            game.Tap(FallingPlayer.PointOf(1, 0));
            game.Run(0.3);
            game.Tap("ZiravodMain/_Back");
            player.WaitForTurn();
            game.Run(1);
            Assert.Equal(board, Board());
            Assert.Equal((score, "9"), (ZiravodParam._Score, game.TextOf("_Back")));
            Assert.Equal($"{score}", game.TextOf("_Score"));
            // The undo is saved too. The saved list holds only blocks, so the row counter at the
            // end of the board is left out.
            Assert.Equal(board[..^1], JsonUtil.LoadList<int>("Falling_Data")!.Order());

            ZiraVodMgr.Load(FallingPlayer.Parse(FallingPlayer.DoomedBoard), FallingPlayer.DoomedBoard.Length);
            Msg.Send(MsgID.ZiravodBack);
            player.WaitForTurn();
            // No slide on this board gives a hint, so the tap shows a message and no hint is used
            // up.
            game.Tap("ZiravodMain/_Hnit");
            Assert.Equal(("10", "No hint for now"), (game.TextOf("_Hnit"), game.TextOf("_TopText2")));
        });

    [Fact]
    public void A_chain_of_clears_raises_its_sounds() =>
        Play(() => FallingPlayer.Save(0, 0, Midgame), (game, player) =>
        {
            // Leaves out the top three rows of the lesson, so that its third slide can be played
            // alone.
            Block[] lessonEnd = [.. Lesson.Board.Select(Block.Unpack).Where(block => block.Y >= 3)];
            ZiraVodMgr.Load(lessonEnd, link: 10);
            Msg.Send(MsgID.ZiravodBack);
            player.WaitForTurn();

            List<string> sounds = Listener.Record(MsgString.PlayClipSound, msg => msg._Value.Replace("木块爆炸-", ""));
            player.Drag(row: 4, from: 4, to: 6);
            game.RunUntil(() => ZiraVodMgr._Link > 10);
            // One slide clears four times. A clear plays 合成, the numbered sounds rise with the
            // chain, and combo starts at the second clear.
            Assert.Equal(
                "点击木块 合成 lianji1 合成 combo1 lianji2 合成 combo2 lianji3 合成 combo3", string.Join(' ', sounds));
        });

    [Fact]
    public void Messages_show_over_the_board_and_go_by_themselves() => Play(() => FallingPlayer.Save(0, 0, Midgame), (game, player) =>
    {
        foreach (string key in new[] { "主页", "提示", "撤销", "按提示滑动方块" }) Msg.Send(MsgString.TextLoop, key);
        ListView list = game.Get<ListView>("_TextLoop/_List");
        // The list holds three lines, so the fourth message has pushed out the first.
        Assert.Equal(["Hint", "Undo", "Slide the block as shown"], list.Children.Select(line => line.Text));
        Assert.True(player.CanMove);

        bool faded = false;
        Msg.Send(MsgInt2Cb.TextTop, 4, 1, () => faded = true);
        Assert.True(game.IsShown("_TopText2"));
        game.Run(3.5);
        Assert.True(faded);
        Assert.False(game.IsShown("_TopText2") || game.IsShown("_TextLoop"));
    });

    /// <summary>
    /// With four games played the player is still a beginner and gets the hint; with five this help
    /// ends.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void The_board_rests_until_a_beginner_gets_a_free_hint(int games, bool isHinted) => Play(
        () =>
        {
            FallingPlayer.Save(0, 0, Midgame);
            Store.SetInt("_GamesNumber", games);
        },
        (game, _) =>
        {
            game.Run(7);
            // Drawing once clears what is waiting to be drawn, so that a board at rest can be told
            // from a busy one.
            game.Capture().Dispose();
            Assert.Equal(0, Allocations.InEach(30, () => game.Step()));
            Assert.False(Stage.NeedsDrawing);

            game.Run(7);
            // The hint is not there after 14 seconds without a move but must come within about one
            // more.
            Assert.False(game.IsShown("_GridGuideKuang"));
            game.Run(1);
            Assert.Equal(isHinted, game.IsShown("_GridGuideKuang"));
        });

    [Fact]
    public void Seeded_games_stay_sound_their_hints_hold_and_they_resume_after_every_turn() =>
        Play(() => Store.SetInt("FallingGuide", 1), (game, player) =>
        {
            // Checks the board at the moment a row is added, before a later step could hide a
            // fault. A new row must hold at least one block and leave at least one column free: a
            // full one could not stay.
            List<bool> bornSound = Listener.Record(MsgID.ZiravodAddLink, _ =>
                BoardRules.IsSound(ZiraVodMgr.Blocks())
                && ZiraVodMgr.Row(ZiraVodMgr._Link - 1).Sum(data => data.Block.Width) is > 0 and < BoardRules.Columns);
            int hints = 0;
            for (int seed = 1; seed <= 20; seed++)
            {
                // The seed makes a failing game repeatable.
                Chance.Seed(seed);
                Msg.Send(MsgID.ZiravodReStart);
                player.WaitForTurn();
                for (int turn = 0; turn < 25 && AwaitsMove(); turn++)
                {
                    Assert.Equal(ZiraVodMgr._Data.Count, UIGrid._Root.Children.Count);
                    int[] board = Board();
                    // Reads the saved game back in the middle of play. It must give the same
                    // board, and the window is rebuilt from it before the next move.
                    Assert.True(RecordData.History());
                    Assert.Equal(board, Board());
                    Msg.Send(MsgID.ZiravodBack);
                    player.WaitForTurn();

                    // The hint is looked up before the move, because Move changes the board. A
                    // move must score exactly when there was a hint.
                    bool hasHint = HintStep.Find(ZiraVodMgr.Blocks(), ZiraVodMgr._Link - 1) is not null;
                    int score = ZiravodParam._Score;
                    player.Move();
                    // The last number of the board is the old row counter, so this waits for the
                    // row that ends the turn.
                    game.RunUntil(() => ZiraVodMgr._Link > board[^1]);
                    Assert.Equal(hasHint, ZiravodParam._Score > score);
                    if (hasHint) hints++;
                }
            }

            // Makes sure that the seeds gave enough turns with a hint; otherwise the comparison
            // above would prove little.
            Assert.True(hints > 150, $"Only {hints} hints were tried.");
            Assert.DoesNotContain(false, bornSound);

            bool AwaitsMove()
            {
                // A lost game never becomes ready for a move, so its cleared FallingLink ends the
                // wait as well.
                game.RunUntil(() => player.CanMove || PrefsMgr.GetInt("FallingLink") == 0);
                return player.CanMove;
            }
        });

    [Fact]
    public void Games_open_with_combo_rows_and_get_easy_after_five_poor_ones() => Launch.Engine(_ =>
    {
        PrefsMgr.SetInt("FallingGuide", 1);
        PrefsMgr.SetInt("_ZiravodMaxScore", 500);
        for (int game = 1; game <= 6; game++)
        {
            ZiraVodMgr.Replay();
            ZiraVodFactory.Start();
            // None of these games scores a point, so from the fifth on they are dealt the easy
            // way.
            Assert.Equal(game >= 5, ZiraVodFactory._RandomNum == 10);
        }

        // The block covers columns 2 to 4. A combo row fills the other five columns and leaves a
        // gap of three just below it, so that the block can drop in and complete the row.
        Block[] above = FallingPlayer.Parse("..aaa...");
        bool[] isCombo = [.. Enumerable.Range(1, 125).Select(row => ZiraVodFactory.CreateLink(row, above))
            .Select(row => row.Sum(block => block.Width) == 5 && !row.Any(above[0].InCross))];
        // The first 25 rows are all combo rows; among the next 100 they come by chance, hence the
        // wide range.
        Assert.DoesNotContain(false, isCombo[..25]);
        Assert.InRange(isCombo[25..].Count(true), 2, 25);
    });
}
