/*
 * Plays two scripted games of the block puzzle and takes a picture at chosen moments. One walk
 * goes through the tutorial; the other starts from a saved board and puts a new save in place
 * whenever a scene needs another position. BlocksPlayer makes the moves, while the host moves time
 * on, finds windows and taps buttons. Each scene starts where the one before it ended, so steps
 * can't be reordered freely.
 */
using static JyCommon.PoolType;

namespace Pomelu.Tools;

/// <summary>The block puzzle's first game: the tutorial from screen to screen.</summary>
internal sealed class BlocksTutorialTour : ITour
{
    public string Name => "blocks-tutorial";

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        var player = new BlocksPlayer(game);
        player.Enter();
        foreach (string screen in (string[])["rows", "columns", "cross"])
        {
            game.Run(1);
            shoot(screen);
            player.Hold(1, 4, 4);
            game.Lift();
            game.Run(0.95);
            shoot($"{screen}-praise");
            // The next round holds a piece at once, so the board must take moves again by then.
            game.RunUntil(() => player.CanPlay);
        }

        game.Run(1.2);
        shoot("storage");
        player.Carry(1, game.Get<Node>("b_4").GlobalCenter - new Vector2(20, 50));
        shoot("storage-lit");
        player.Drop();
        shoot("parked");
        game.Run(1.5);
        shoot("closing");
    }
}

/// <summary>A game of the block puzzle in full swing, its end, and every window on the way.</summary>
internal sealed class BlocksTour : ITour
{
    /// <summary>
    /// Ten rows of ten cells, a dot for an empty one. Row 6, counted from 0, is "16555....2": its
    /// gap at columns 5 to 8 is as long as a Zfx1x4, so Hold(slot, 5, 6) completes the row.
    /// </summary>
    private static readonly string[] Midgame =
    [
        "22......33",
        "2........3",
        "...00....3",
        "...00.....",
        "6.......44",
        "66.5...44.",
        "16555....2",
        "1...3....2",
        "1.4.33..22",
        "1444.3.666",
    ];

    public string Name => "blocks";

    /// <summary>
    /// The two scores lie 10 apart, so the row cleared by the first move is enough to bring up the
    /// record.
    /// </summary>
    public void Prepare() => BlocksSaves.Write(3640, 3650, Midgame, (Zfx_T2, 2), (Zfx1x4, 1), (Zfx1x3_1_1, 3), (Zfx2x2, 0));

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        var player = new BlocksPlayer(game);
        player.Enter();
        Shoot(0.5, "game");
        player.Hold(1, 5, 6);
        game.MoveTo(Input.Position + new Vector2(14, -20), 0.2);
        Shoot(0, "preview");
        player.Drop();
        Shoot(1, "record");
        game.Tap("HightScoreWnd");
        game.Run(5);
        game.Tap("VexaAddOneWnd/_PauseBtn");
        Shoot(0.5, "pause");
        game.Tap("VexaPauseWnd/_ContinueBtn");

        Resume(Midgame, (Zfx1x4, 1), (Zfx1x5, 1), (Zfx1x5, 0));
        player.Hold(0, 5, 6);
        game.Lift();
        Shoot(0.6, "clear");
        game.Run(1);
        Msg.Send(MsgInt.ShowScoreTip, 3);
        Shoot(0.6, "rival-tip");
        game.Run(2);

        Resume(BlocksSaves.Crowded, null, null, (Zfx_T, 0));
        Shoot(0.2, "must-park");
        // Spends all but 14 coins, whatever the balance was, so that parking runs into the lack of
        // coins.
        Msg.UseCoin(Msg.GetCoins() - 14);
        player.Park(2);
        Shoot(0, "no-coins");
        Msg.InComeCoins(1, Name);

        // Two pieces that fit nowhere: parking one wouldn't help, so the game is over at once.
        player.Leave();
        BlocksSaves.Write(BlocksPlayer.Score, BlocksPlayer.Score, BlocksSaves.Crowded, (Zfx3x3, 0), (Zfx1x5, 0), (Zfx_T, 0));
        game.EnterGame(BlocksPlayer.LobbyEntry);
        game.RunUntil(() => game.IsShown(BlocksPlayer.Window));
        Shoot(1.6, "grey-out");
        game.RunUntil(() => game.IsShown("NullStep"));
        Shoot(0.6, "no-room");
        player.PassAd(() => game.IsShown("VexaContinueWnd"));
        Shoot(0.5, "continue");
        game.Tap("VexaContinueWnd/_FreeBtn");
        Shoot(0.85, "reward");
        game.Run(2);
        // Fills the board until no move is left, which leads to the second offer to continue.
        while (player.TryMove()) { }
        player.PassAd(() => game.IsShown("VexaContinueWnd"));
        Shoot(0.5, "continue-video");
        game.Tap("VexaContinueWnd/_CloseBtn");
        game.Tap("HightScoreWnd");
        Shoot(4, "over");

        void Shoot(double seconds, string name)
        {
            game.Run(seconds);
            shoot(name);
        }

        // Passes the current score as both numbers, so the points carry over. The save is written
        // between leaving and entering, since a running game wouldn't take up the new board. A
        // null slot stays empty.
        void Resume(string[] rows, params (PoolType, int)?[] slots)
        {
            player.Leave();
            BlocksSaves.Write(BlocksPlayer.Score, BlocksPlayer.Score, rows, slots);
            player.Enter();
        }
    }
}
