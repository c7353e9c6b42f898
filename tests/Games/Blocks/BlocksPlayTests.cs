/*
 * Plays the block puzzle through a headless host, with moves made by BlocksPlayer, and reads the
 * outcome from the board's text, the tray, the coins and the stored preferences. Most cases begin
 * with Resume, which writes a save and then enters it, so the starting board, pieces and score are
 * known exactly. Others start from a bare installation and so enter the tutorial or stay in the
 * lobby. Rows and Count come from BlocksTable, where a digit is a block and other marks are
 * previews or hints. Slots 0 to 2 are the tray and slot 3 is the store.
 */
using ELS;
using static Pomelu.Tests.Games.Blocks.BlocksTable;

namespace Pomelu.Tests.Games.Blocks;

public class BlocksPlayTests
{
    [Fact]
    public void The_tutorial_leads_through_three_boards_and_the_store_into_a_game() => Launch.Game(game =>
    {
        // Pieces that were turned in an earlier life must not come back turned.
        foreach (ElsGroupBase used in Enumerable.Range(0, 3).Select(_ => ElsRandom.Get(PoolType.Zfx1x3_1_1)).ToArray())
        {
            // The array above is filled before the loop starts, so three pieces are out at once
            // before the first goes back to the pool, each with a rotation that a new user must
            // not inherit.
            used._RotateIndex = 2;
            PoolsMgr.Reset(used);
        }

        BlocksPlayer player = game.EnterBlocks();
        // Row 4 lacks two blocks, both hinted. Parking, and dropping another slot's piece beside
        // the hint, must both be refused, which the unchanged sizes 4, 4, 4 show.
        Assert.Equal("0000??0000", Rows[4]);
        Assert.False(game.IsShown("_PauseBtn"));
        player.Park(0);
        player.Place(2, 5, 4);
        Assert.Equal([4, 4, 4, 0], player.PieceSizes);

        // Each score is the last one plus the cells placed and a bonus: 4 + 30 = 34, then 34 + 5 +
        // 60 = 99, then 99 + 9 + 210 = 318. The hinted count equals the size of the piece that the
        // step asks for.
        foreach ((int hinted, int score) in new[] { (4, 34), (5, 99), (9, 318) })
        {
            Assert.Equal(hinted, Count('?'));
            player.Place(1, 4, 4);
            Assert.Equal(score, BlocksPlayer.Score);
            // The next board is not ready at once, so input has to stay closed until it is, and
            // that must happen within two seconds.
            Assert.False(player.CanPlay);
            game.RunUntil(() => player.CanPlay, 2);
            game.Run(0.5);
        }

        // A hundred empty cells mean that the last tutorial board was cleared completely. Its 318
        // points already stand as the best score.
        Assert.Equal(100, Count('.'));
        Assert.Equal("318", game.TextOf("_MaxScoreLab"));
        int parked = player.PieceSizes[1];
        player.Park(1);
        game.Run(1.2);
        // The piece from slot 1 now lies in slot 3, and 15 of the 100 starting coins are gone. No
        // slot is empty, so the tray has been dealt again as well.
        Assert.Equal((parked, 85), (player.PieceSizes[3], Msg.GetCoins()));
        Assert.DoesNotContain(0, player.PieceSizes);

        // Leaving on the closing screen, before the move that ends the tutorial, keeps the tray.
        string left = player.Snapshot;
        player.Leave();
        player.Enter();
        Assert.Equal(left, player.Snapshot);
        Assert.True(player.TryMove() && player.CanPlay);
    });

    [Fact]
    public void A_held_piece_previews_its_lines_and_a_drop_clears_them() => Launch.Game(game =>
    {
        // Row 0 lacks columns 4 and 5, and column 4 is filled below it. A flat piece of two at (4,
        // 0) completes both lines at once, which share one cell: 10 + 10 - 1 = 19 cells to clear.
        string[] board = ["1234..5612", .. Enumerable.Repeat("....3.....", 9)];
        BlocksPlayer player = game.Resume(0, FarBest, board, (PoolType.Zfx1x2, 1), (PoolType.Zfx1x2, 0), (PoolType.Zfx1_1, 0));
        List<(TaskType, int)> tasks =
            Listener.Record(MsgTaskType.CompleteTask, msg => (msg._Value, msg._Value2));

        // Cells lie 66 apart. Past the edge a point still snaps to the corner cell at 43 but no
        // longer at 43.5. At 33, halfway between two cells, the one with the lower column wins.
        Vector2 corner = BlocksPlayer.Board[9, 9].xy;
        Assert.Same(BlocksPlayer.Board[9, 9], BlocksPlayer.Board.GetMinDis(corner + new Vector2(43, 0)));
        Assert.Null(BlocksPlayer.Board.GetMinDis(corner + new Vector2(43.5f, 0)));
        Assert.Same(BlocksPlayer.Board[8, 9], BlocksPlayer.Board.GetMinDis(corner - new Vector2(33, 0)));

        player.Hold(0, 4, 0);
        Assert.Equal(19, Count('*'));
        // Two columns right and five rows down leads from (4, 0) to (6, 5), so the preview moves
        // to columns 6 and 7 and the cells marked for clearing return to normal.
        game.MoveTo(Input.Position + new Vector2(2, 5) * 66);
        Assert.Equal("....3.tt..", Rows[5]);
        // Three more columns put the anchor in column 9 and the second cell off the board. The
        // drop must then change neither the board nor the tray.
        game.MoveTo(Input.Position + new Vector2(3, 0) * 66);
        player.Drop();
        Assert.Equal(board, Rows);
        Assert.Equal([2, 2, 1, 0], player.PieceSizes);

        player.Place(0, 4, 0);
        // The board held nothing outside the two lines, so it ends up empty. The score is 2 for
        // the cells and 30 for the lines.
        Assert.Equal((100, 32), (Count('.'), BlocksPlayer.Score));
        Assert.Contains((TaskType.Bom_Block, 19), tasks);
        Assert.Equal("Good!", game.TextOf("good/word"));

        // These two moves use up the tray, so the first three slots must be dealt again. They
        // clear nothing and add 2 + 1 to the 32 points, which gives the 35 on the label.
        player.Place(1, 0, 0);
        player.Place(2, 9, 9);
        Assert.Equal(["2.........", "2........."], Rows[..2]);
        Assert.DoesNotContain(0, player.PieceSizes[..3]);
        game.Run(3);
        Assert.Equal("35", game.TextOf("_ScoreLab"));
    });

    [Fact]
    public void A_piece_picked_up_during_a_landing_is_not_saved_and_clears_nothing_twice() => Launch.Game(game =>
    {
        // Row 0 needs one block in column 9. The single block completes it and is released with
        // Lift, so that the next Hold begins while that move is still being finished.
        BlocksPlayer player =
            game.Resume(0, FarBest, ["111111111."], (PoolType.Zfx1_1, 0), (PoolType.Zfx2x2, 0), (PoolType.Zfx1_1, 0));
        player.Hold(0, 9, 0);
        game.Lift();
        player.Hold(1, 4, 4);
        game.Run(0.5);

        // The four target cells belong to the held piece, which is a preview and not part of the
        // board. The save may therefore hold no occupied cell: the full row is gone and the held
        // piece has not landed.
        Assert.Equal(4, Count('t'));
        Assert.DoesNotContain(
            JsonUtil.LoadMap<int, int>(ElsPanelUI.SaveKey)!.Values, code => ElsGroupBase.GetPoolType(code) != 0);
        player.Drop();
        // The first move is worth 1 + 10 points and the second 4. A line cleared twice would raise
        // the sum, and the four blocks of the second piece must remain.
        Assert.Equal((11 + 4, 4), (BlocksPlayer.Score, Count('2')));
    });

    [Fact]
    public void Parking_takes_fifteen_coins_and_one_piece() => Launch.Game(game =>
    {
        // Slot 1 is empty from the start, so once slot 2 is parked, slot 0 holds the tray's last
        // piece. The steps below depend on that.
        BlocksPlayer player = game.Resume(0, FarBest, [], (PoolType.Zfx1x2, 0), null, (PoolType.Zfx1x3, 1));
        SetCoins(14);
        // One coin short of the price: the piece stays, the coins stay, and the shortage notice
        // becomes visible.
        player.Park(2);
        Assert.Equal([2, 0, 3, 0], player.PieceSizes);
        Assert.Equal((14, 1), (Msg.GetCoins(), game.Get<Node>("shortage").Alpha));

        SetCoins(15);
        // A tap without a drag must not park, even though the coins now suffice.
        game.Tap(game.Get<Node>("r2").GlobalCenter);
        game.Run(0.3);
        Assert.Equal([2, 0, 3, 0], player.PieceSizes);
        player.Park(2);
        Assert.Equal([2, 0, 0, 3], player.PieceSizes);
        Assert.Equal((0, "-15"), (Msg.GetCoins(), game.TextOf("subcoin")));
        Assert.False(game.Get<Component>("b_4").Controller("button").On);

        SetCoins(40);
        // The store has room for one piece, so a second one is turned away and costs nothing.
        player.Park(0);
        Assert.Equal([2, 0, 0, 3], player.PieceSizes);
        // The stored piece is played straight from slot 3, and its saved key must fall to 0, or it
        // would come back after a restart.
        player.Place(3, 0, 0);
        Assert.Equal(("444.......", 0), (Rows[0], PrefsMgr.GetInt(ElsAddOneCtrl.GroupKey(3))));

        // Parking the tray's last piece refills it.
        player.Park(0);
        Assert.DoesNotContain(0, player.PieceSizes);
        Assert.Equal(25, Msg.GetCoins());
    });

    [Fact]
    public void A_finger_on_the_store_parks_and_a_touch_let_go_outside_the_window_takes_nothing() => Launch.Game(game =>
    {
        BlocksPlayer player = game.Resume(0, FarBest, [], (PoolType.Zfx1x2, 0), (PoolType.Zfx1x3, 1), (PoolType.Zfx2x2, 0));
        SetCoins(40);
        Vector2 store = game.Get<Node>("b_4").GlobalCenter;
        Controller light = game.Get<Component>("b_4").Controller("button");

        player.Hold(1, 4, 4);
        Assert.Equal(3, Count('t'));
        // A cancelled touch drops nothing, although a valid target of three cells was showing.
        game.CancelTouch();
        game.Press(game.Get<Node>("r0").GlobalCenter);
        game.MoveTo(store);
        // The light follows the finger: on above the store, and off again once the touch is
        // cancelled.
        Assert.True(light.On);
        game.CancelTouch();
        game.Run(0.7);
        Assert.Equal(100, Count('.'));
        Assert.Equal((0, 40), (BlocksPlayer.Score, Msg.GetCoins()));
        Assert.Equal([2, 3, 4, 0], player.PieceSizes);
        Assert.False(light.On);

        // The piece floats over the board, but the finger says where it goes.
        game.Press(game.Get<Node>("r0").GlobalCenter);
        game.MoveTo(store);
        // Over the store the board shows no target, so the drop has one meaning: parking for 15 of
        // the 40 coins.
        Assert.Equal((0, true), (Count('t'), light.On));
        player.Drop();
        Assert.Equal([0, 3, 4, 2], player.PieceSizes);
        Assert.Equal(25, Msg.GetCoins());

        // A full store leaves the board to the piece, even in the corner above it.
        player.Hold(1, 7, 9);
        game.MoveTo(Input.Position + new Vector2(0, 20));
        // A positive local Y shows that the finger is below the store's upper edge. As slot 3 is
        // taken, the preview on the board stays and the drop lands there.
        Assert.True(game.Get<Component>("b_4").GlobalToLocal(Input.Position).Y > 0);
        Assert.Equal(3, Count('t'));
        player.Drop();
        Assert.Equal(".......222", Rows[9]);
    });

    [Fact]
    public void Hints_mark_an_only_place_at_a_touch_and_any_place_after_a_wait() => Launch.Game(game =>
    {
        // The last row leaves columns 0 to 2, 5 and 9 free. The single block has several places,
        // while the flat piece of three fits in columns 0 to 2.
        string[] board = [.. BlocksSaves.Crowded[..9], "...44.511."];
        BlocksPlayer player = game.Resume(0, FarBest, board, (PoolType.Zfx3x3, 0), (PoolType.Zfx1_1, 0), (PoolType.Zfx1x3, 1));
        // A piece with a choice of places gets no hint at the touch. It comes after a wait that
        // ends between 6 and 7.5 seconds, and marks one place.
        game.Tap(game.Get<Node>("r1").GlobalCenter);
        game.Run(6);
        Assert.Equal(0, Count('?'));
        game.Run(1.5);
        Assert.Equal(("...44.511?", 1), (Rows[9], Count('?')));

        // With one place left for this piece, the hint appears at the touch and replaces the
        // earlier one. The next move removes it.
        game.Tap(game.Get<Node>("r2").GlobalCenter);
        Assert.Equal(("???44.511.", 3), (Rows[9], Count('?')));
        player.Place(1, 0, 0);
        Assert.Equal(0, Count('?'));
    });

    [Fact]
    public void A_refill_finds_two_pieces_that_fit_and_gives_up_when_none_does() => Launch.Game(game =>
    {
        game.Resume(200, FarBest, BlocksSaves.Crowded, (PoolType.Zfx1_1, 0));
        var tray = new ElsAddOneCtrl();
        // A piece fits if at least one cell of the board can take its anchor.
        bool Fits(int slot) => BlocksPlayer.Board.Cells.Any(tray.Pieces[slot]!.Confirm);

        int[] fitting = new int[3];
        // Deals are random, so fitting counts, slot by slot, how many of twenty deals brought a
        // piece that fits.
        for (int deal = 0; deal < 20; deal++)
        {
            tray.Reset(3);
            tray.RefashButtom(-1);
            for (int slot = 0; slot < 3; slot++) fitting[slot] += Fits(slot) ? 1 : 0;
        }

        // The first two slots may miss twice in twenty deals. The third is not chosen to fit, so
        // on this crowded board it should succeed in fewer than ten.
        Assert.True(fitting is [>= 18, >= 18, < 10], string.Join(' ', fitting));

        // With each cell blocked no piece can fit, so a search for a fitting one has to end and
        // still fill the three slots.
        foreach (ElsUnitUI cell in BlocksPlayer.Board.Cells) cell._Status = ElsStatus.NOUSE;
        tray.Reset(3);
        tray.RefashButtom(-1);
        Assert.DoesNotContain(null, tray.Pieces.Take(3));
    });

    [Fact]
    public void Messages_for_the_window_do_no_harm_while_it_is_closed() => Launch.Game(game =>
    {
        // The game's window has not been opened here, so messages meant for it get null back,
        // while the two questions below still get an answer.
        game.EnterLobby();
        Assert.All([MsgInt.TaskRed, MsgInt.AddShow], message => Assert.Null(Msg.Send(message, 3)));
        Assert.All([MsgID.RefashTools, MsgID.PlareStar, MsgID.ElsClearAllTip, MsgID.PlayNoCoin], id => Assert.Null(Msg.Send(id)));
        Assert.Equal(1, Msg.Send(MsgID.RefashVexaGroup)!._I);

        // Each answer is a record of its own, which the bus takes back at its next tick.
        game.Run(0.1);
        Assert.Equal(1, Msg.Send(MsgID.RefashVexaGroup)!._I);
        Assert.False(Msg.Send(MsgVec2B.GetDPos, Vector2.Zero, false)!._B);

        // Without a save this opens the tutorial, whose first board shows four hints. A count of 0
        // therefore proves that the message removed them once the window was there to hear it.
        game.EnterBlocks();
        Msg.Send(MsgInt.AddShow, 3);
        Msg.Send(MsgID.ElsClearAllTip);
        Assert.Equal(("+3", 0), (game.TextOf("subcoin"), Count('?')));
    });

    [Fact]
    public void A_game_at_rest_draws_and_allocates_nothing() => Launch.Game(game =>
    {
        // The moves put blocks, scores and effects on the screen first, and four seconds let them
        // come to rest before anything is measured.
        BlocksPlayer player = game.Resume(0, FarBest, []);
        for (int move = 0; move < 12; move++) Assert.True(player.TryMove());
        game.Run(4);

        // The banner changes its tip now and then, so the quietest stretch counts.
        Assert.Contains((0, false), Enumerable.Range(0, 3).Select(_ =>
        {
            // Taking a picture uses up the drawing still due, so NeedsDrawing, read after the
            // thirty steps, tells about those steps alone.
            game.Capture().Dispose();
            return (Allocations.InEach(30, () => game.Step()), Stage.NeedsDrawing);
        }));
    });
}
