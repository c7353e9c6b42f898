/*
 * Checks what the block puzzle stores and how it reads it back. Where a restart matters, one
 * Installation is played twice, so the second run sees what the first left behind; the other cases
 * plant values in the preferences before entering the game. Snapshot, Rows and PieceSizes turn the
 * restored state into something that can be compared.
 */
using ELS;
using static Pomelu.Tests.Games.Blocks.BlocksTable;

namespace Pomelu.Tests.Games.Blocks;

public class BlocksSaveTests
{
    [Fact]
    public void Leaving_and_restarting_keep_the_board_the_tray_its_rotations_and_the_score()
    {
        using var installation = new Installation();
        string left = installation.Play(game =>
        {
            BlocksPlayer player = game.Resume(2900, FarBest, []);
            player.Park(0);
            // At least six moves are made, and more until some slot holds a turned piece. With all
            // pieces upright, a lost rotation would go unnoticed.
            for (int move = 0; move < 6 || Enumerable.Range(0, 4).All(IsUpright); move++) Assert.True(player.TryMove());

            string played = player.Snapshot;
            player.Leave();
            // The texts below the lobby entry are joined because the best score may stand in any
            // of its nodes.
            Assert.Contains($"{FarBest}", game.Get<Component>($"MainWnd/_List/{BlocksPlayer.LobbyEntry}").Descendants()
                .Aggregate("", (texts, node) => texts + node.Text));
            player.Enter();
            Assert.Equal(played, player.Snapshot);
            return played;

            static bool IsUpright(int slot) => PrefsMgr.GetInt(ElsAddOneCtrl.RotationKey(slot)) == 0;
        });

        // A second launch without a new save must restore the same board, tray, rotations and
        // score.
        Assert.Equal(left, installation.Play(game => game.EnterBlocks().Snapshot));
    }

    [Fact]
    public void Quitting_the_tutorial_leaves_a_free_board()
    {
        using var installation = new Installation();
        // The first run stops after one tutorial move, which is worth 34 points.
        installation.Play(game => game.EnterBlocks().Place(1, 4, 4));
        installation.Play(game =>
        {
            // The score survives, but the half-finished lesson does not: the board is empty, and
            // the pause button, hidden during the tutorial, is there.
            BlocksPlayer player = game.EnterBlocks();
            Assert.Equal((100, 34), (Count('.'), BlocksPlayer.Score));
            Assert.True(game.IsShown("_PauseBtn") && player.TryMove());
        });
    }

    /// <summary>
    /// The first text breaks off and gives an empty board. In the second, keys count down the
    /// columns, so 10 is column 1 of row 0. 258 = 1 × 256 + 2 shows colour 1, while 2562 = 10 × 256
    /// + 2 falls back to colour 0. The other codes leave no block in that row, 100 and -1 lie off
    /// the board, and the last key has no value.
    /// </summary>
    [Theory]
    [InlineData("""{"keys":[0,1""", "..........")]
    [InlineData("""{"keys":[0,10,20,30,40,100,-1,50],"values":[258,2562,3,4,-7,2,2]}""", "10........")]
    public void Damaged_saves_still_open(string board, string firstRow) => Launch.Game(game =>
    {
        // Marks the tutorial as done, so that entering leads to the saved board.
        PrefsMgr.SetInt(Guide._Key, 1);
        PrefsMgr.SetInt(ElsParams._ScoreKey, -5);
        PrefsMgr.SetString(ElsPanelUI.SaveKey, board);
        PrefsMgr.SetString("_ToolsScore7Day", "[1,2]");
        PrefsMgr.SetInt("_ToolsNum", 5);
        // Index pairs each key with its slot. Only the second, in slot 1, names a usable piece, so
        // the sizes are 0, 3, 0, 0.
        foreach ((int slot, int key) in new[] { ElsGroupBase.Pack(0, 21), ElsGroupBase.Pack(200, 3), -1, 0x7F }.Index())
        {
            PrefsMgr.SetInt(ElsAddOneCtrl.GroupKey(slot), key);
            PrefsMgr.SetInt(ElsAddOneCtrl.RotationKey(slot), 9);
        }

        BlocksPlayer player = game.EnterBlocks();
        Assert.Equal(firstRow, Rows[0]);
        Assert.Equal([0, 3, 0, 0], player.PieceSizes);
        // Rotation 9 doesn't exist for this piece, so it stands upright and reaches row 2 in
        // column 9. Its colour 200 becomes 0, and the score of -5 counts as 0, which leaves 3
        // points.
        player.Place(1, 9, 0);
        Assert.Equal((".........0", 3), (Rows[2], BlocksPlayer.Score));
        Msg.Send(MsgInt.RestartVexa, 0);
        // The list of two entries gives way to seven, with the finished game's 3 points in the
        // last place.
        Assert.Equal("[0,0,0,0,0,0,3]", PrefsMgr.GetString("_ToolsScore7Day"));
    });

    [Fact]
    public void Reaching_the_best_is_celebrated_once_and_reported_every_time() => Launch.Game(game =>
    {
        // Six games are already counted, so this one becomes the seventh.
        PrefsMgr.SetInt("_ToolsNum", 6);
        BlocksPlayer player = game.Resume(1196, 1200, [], (PoolType.Zfx2x2, 0), (PoolType.Zfx1_1, 0), (PoolType.Zfx1_1, 0));
        List<long> reported = Listener.Record(MsgStringLong.ReportScore, msg => msg._ValueLong);

        // Four cells raise 1196 to exactly 1200. Equalling the best is enough for the record
        // window.
        player.Place(0, 0, 0);
        Assert.Equal("1200", game.TextOf("HightScoreWnd/score"));
        game.Tap("HightScoreWnd");
        game.RunUntil(() => player.CanPlay);
        player.Place(1, 5, 5);
        // The next point beats the best again, but no window interrupts play, while both scores
        // are reported.
        Assert.True(player.CanPlay);
        Assert.Equal([1200, 1201], reported);
        Assert.All(
            [$"Day{TimeUtils._DayKey}", $"Week{TimeUtils._WeekKey}", $"Month{TimeUtils._MonthKey}", $"Year{TimeUtils._Year}"],
            period => Assert.Equal(1201, PrefsMgr.GetInt("SuduLog " + period)));
        Assert.Equal(1201, Av7Day.FackScore());

        // The seventh game has ended, and an empty one doesn't count: the next draws by half its score.
        game.Tap("_PauseBtn");
        game.Tap("VexaPauseWnd/_RestartBtn");
        player.PassAd(() => BlocksPlayer.Score == 0);
        // Restarting with no points must not count as a game, so the number stays at 7. With 601
        // points the draw then uses 601 / 2 = 300 rounded down, where before it used the full
        // 1201.
        Msg.Send(MsgInt.RestartVexa, 0);
        Msg.Send(MsgInt3.ElsAddScore, 601, 0, 0);
        Assert.Equal((300, 7, 1201), (Av7Day.FackScore(), PrefsMgr.GetInt("_ToolsNum"), Msg.Send(MsgID.ElsMaxScore)!._I));
    });

    [Fact]
    public void The_end_of_a_lost_game_reaches_the_store_in_one_piece() => Launch.Game(game =>
    {
        BlocksSaves.Write(500, FarBest, BlocksSaves.Crowded, (PoolType.Zfx3x3, 0), null, null, (PoolType.Zfx3x3, 0));
        // Without a video on offer, the window has no ad to wait for.
        new Listener().Bind(MsgID.HasVideo, _ => MsgRstBool.Get(false));
        game.EnterGame(BlocksPlayer.LobbyEntry);
        new BlocksPlayer(game).PassAd(() => game.CanTap("VexaContinueWnd/_CloseBtn"));
        game.Run(1.1);
        (object Level, object Experience) before = (Store.GetInt("ExpSys_CurLv"), Store.GetInt("ExpSys_CurExp"));
        int games = Store.GetInt("_ToolsNum");
        Assert.True(Store.Has(ElsPanelUI.SaveKey));

        // Each frame's store is what a hard stop after it would leave on the disk.
        game.Tap("VexaContinueWnd/_CloseBtn");
        for (double seconds = 0; seconds < 3; seconds += game.FrameLength)
        {
            game.Step();
            // The board disappears in the same frame in which the game is counted. If one came a
            // frame earlier, a stop in between would lose the game or count it twice.
            Assert.Equal(Store.Has(ElsPanelUI.SaveKey), Store.GetInt("_ToolsNum") == games);
            if (Store.Has(ElsPanelUI.SaveKey)) continue;
            // Once the board is gone, the experience must already be booked and the score and the
            // tray cleared.
            Assert.NotEqual(before, (Store.GetInt("ExpSys_CurLv"), Store.GetInt("ExpSys_CurExp")));
            Assert.Equal((0, 0), (Store.GetInt(ElsParams._ScoreKey), Store.GetInt(ElsAddOneCtrl.GroupKey(0))));
        }

        // Makes sure that the change took place within the three seconds. Otherwise the loop would
        // have compared nothing but the state before it.
        Assert.False(Store.Has(ElsPanelUI.SaveKey));
    });
}
