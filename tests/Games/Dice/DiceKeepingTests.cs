/*
 * Checks that the stored state stays consistent when a game is left, restarted or cut off. The
 * tests launch one installation several times: the first launch acts, and the later ones enter
 * again and compare board, slot, meter and coins with what should have been kept. Closing the
 * store in mid-game stands for a hard stop, since nothing after it is kept, while leaving the
 * launch normally is an orderly quit. The last test stays within one launch and checks that quick
 * repeated taps are charged once.
 */
using Dice;

namespace Pomelu.Tests.Games.DiceMerge;

/// <summary>What a player has filled or paid for outlasts a visit to the lobby, a restart and a hard stop.</summary>
public class DiceKeepingTests
{
    private const string Offer = "DiceContinueWnd";

    [Fact]
    public void The_meter_and_a_tool_in_the_slot_outlast_home_and_a_restart()
    {
        using Installation installation = DiceGame.Saved("123");
        installation.Play(game =>
        {
            var player = DicePlayer.Enter(game);
            player.PickTool(DiceTool.RowRocket);
            GlobalData.CollectAdd(18);
            game.Run(1);

            game.GoHome();
            DicePlayer.Enter(game);
            // Both the slot and the label must come back, so the meter is checked on screen and
            // not just in the data.
            Assert.Equal((DieValue.RowRocket, "18/100"), (FactoryMgr._Current._ID1, game.TextOf("DiceMain/_Super/bar")));
        });

        installation.Play(game =>
        {
            var player = DicePlayer.Enter(game);
            Assert.Equal((DieValue.RowRocket, true), (FactoryMgr._Current._ID1, FactoryMgr._Current._IsSuper));
            Assert.Equal((18, "18/100"), (GlobalData._CollectScore, game.TextOf("DiceMain/_Super/bar")));

            // Cell 404 is column 4, row 4. That row is empty, so the rocket is spent while the
            // three dice stay.
            player.Drop(404);
            player.Settle();
            Assert.Equal(DiceGame.Whole("123"), DiceBoards.Current);
        });

        // A third launch proves that the spent rocket was also removed from the store.
        installation.Play(game =>
        {
            DicePlayer.Enter(game);
            Assert.False(FactoryMgr._Current._IsSuper);
        });
    }

    [Theory]
    [InlineData(0.3, false)]
    [InlineData(1.2, false)]
    [InlineData(0.3, true)]
    public void A_rocket_that_is_quit_before_it_goes_off_is_back_in_the_slot(double seconds, bool leavesHomeFirst)
    {
        using Installation installation = DiceGame.Saved("12345 2");
        installation.Play(game =>
        {
            var player = DicePlayer.Enter(game);
            player.PickTool(DiceTool.RowRocket);
            // Cell 101 is column 1, row 1, the row that holds just the 2. If the rocket goes off,
            // only that die disappears.
            player.Drop(101);
            if (leavesHomeFirst)
            {
                game.GoHome();
                DicePlayer.Enter(game);
                // Going home completes the pending move, so the slot is already free on return,
                // and the wait that follows changes nothing.
                Assert.False(FactoryMgr._Current._IsSuper);
            }

            game.Run(seconds);
        });

        // Gone off on the way home, or else not gone off at all.
        string board = leavesHomeFirst ? "12345" : "12345 2";
        installation.Play(game =>
        {
            var player = DicePlayer.Enter(game);
            Assert.Equal((DiceGame.Whole(board), !leavesHomeFirst), (DiceBoards.Current, FactoryMgr._Current._IsSuper));
            if (leavesHomeFirst) return;

            // The returned rocket goes to row 4, which is empty. The board therefore stays as it
            // was, and the last launch can tell a spent rocket by the slot alone.
            player.Drop(104);
            player.Settle();
        });

        installation.Play(game =>
        {
            DicePlayer.Enter(game);
            Assert.Equal((DiceGame.Whole(board), false), (DiceBoards.Current, FactoryMgr._Current._IsSuper));
        });
    }

    [Theory]
    [InlineData(0.2)]
    [InlineData(0.6)]
    [InlineData(1.2)]
    [InlineData(2)]
    public void A_tool_bought_by_a_video_is_stored_with_the_meter_that_paid_for_it(double seconds)
    {
        using Installation installation = DiceGame.Saved("123");
        // Set in the store before the launch, so that the game finds it when it starts.
        installation.RunEngine(_ => Store.SetInt("_GuideTools", 1));
        installation.Play(game =>
        {
            DicePlayer.Enter(game);
            (GlobalData._CollectScore, GlobalData._FreeRocket) = (100, 0);
            game.WaitForAds();
            game.Run(1.1);
            game.Tap("DiceMain/_Super");
            game.Tap("DiceGameTools/_Item3");
            game.WatchVideo();
            game.Run(seconds);
            // Cuts the game off at the given moment: whatever it would still write, on quitting
            // too, is lost.
            Store.Close();
        });

        (int Meter, bool HasTool) kept = installation.Play(game =>
        {
            DicePlayer.Enter(game);
            return (GlobalData._CollectScore, FactoryMgr._Current._ID1 == DieValue.ColumnRocket);
        });
        // Either nothing was stored, with the meter full and no tool, or both halves were. A meter
        // emptied without a tool, or a tool with the meter still at 100, would mean that the two
        // were written apart.
        Assert.True(kept is (100, false) or (0, true), $"{kept}");
        // More than a second after the video the purchase must have reached the store.
        if (seconds > 1) Assert.Equal((0, true), kept);
    }

    [Theory]
    [InlineData(0.3, true)]
    [InlineData(0.1, false)]
    [InlineData(0.6, false)]
    [InlineData(1.2, false)]
    [InlineData(2.5, false)]
    public void A_continue_paid_with_coins_is_stored_with_the_board_it_cleared(double seconds, bool orderly)
    {
        using Installation installation = DiceGame.Saved("1");
        File.WriteAllText(Path.Combine(installation.Options.DataFolder, SettingsFile.Name), "[ads]");
        int score = installation.Play(game =>
        {
            var player = DicePlayer.Enter(game);
            PrefsMgr.SetInt("DiceContinueWnd:Free", 1);
            Msg.InComeCoins(1000 - Msg.GetCoins(), "test");
            GlobalData.ScoreAdd(300);
            player.FillBoard();
            game.RunUntil(() => game.IsShown(Offer), 4);
            game.Tap($"{Offer}/_UseCoinBtn");
            game.Run(seconds);
            // An orderly run leaves the store open, so quitting can still write the payment, even
            // after 0.3 seconds.
            if (!orderly) Store.Close();
            return GlobalData._Score;
        });

        (int Coins, int Dice, int Score, int Life) kept = installation.Play(game =>
        {
            DicePlayer.Enter(game);
            return (Msg.GetCoins(), DiceDataMgr._Datas.Count, GlobalData._Score, GlobalData._Life);
        });

        // Paid for and cleared, or neither: a game stopped before the payment was stored ends as if declined.
        (int, int, int, int) paid = (850, 16, score, 2);
        // The other outcome is a fresh game: all coins kept, no dice, no score and three lives.
        Assert.True(kept == paid || kept == (1000, 0, 0, 3), $"{kept}");
        if (orderly || seconds > 1.1) Assert.Equal(paid, kept);
    }

    [Fact]
    public void Rapid_taps_on_a_continue_or_a_tool_pay_once() => DiceGame.Play((game, player) =>
    {
        PrefsMgr.SetInt("DiceContinueWnd:Free", 1);
        Msg.InComeCoins(1000 - Msg.GetCoins(), "test");
        player.FillBoard();
        game.RunUntil(() => game.IsShown(Offer), 4);
        TapRapidly(game, $"{Offer}/_UseCoinBtn");
        game.RunUntil(() => !DiceDataMgr.IsFull, 3);
        game.RunUntil(() => player.CanMove, 3);
        // One payment of 150, one life and one clearing of nine dice, despite six taps.
        Assert.Equal((850, 2, 16), (Msg.GetCoins(), GlobalData._Life, DiceDataMgr._Datas.Count));

        GlobalData.HasPickedTool = true;
        (GlobalData._CollectScore, GlobalData._FreeRocket) = (250, 1);
        game.Tap("DiceMain/_Super");
        TapRapidly(game, "DiceGameTools/_Item2");
        game.RunUntil(() => player.CanMove && FactoryMgr._Current._IsSuper);
        // One pick empties the meter and uses up the one free rocket, and the further taps must
        // not take them below zero.
        Assert.Equal((0, 0), (GlobalData._CollectScore, GlobalData._FreeRocket));
    }, withAds: false);

    private static void TapRapidly(HeadlessHost game, string button)
    {
        // The point is taken before the first tap, because the button may be gone afterwards and
        // could no longer be found by name.
        Vector2 point = game.Get<Node>(button).GlobalCenter;
        game.Tap(button);
        for (int i = 0; i < 5; i++) game.Tap(point);
    }
}
