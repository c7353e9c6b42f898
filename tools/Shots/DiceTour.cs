/*
 * Takes a dice game from a saved board through its moves, its tools and two endings, then opens
 * windows that the game itself didn't reach. DiceBoards sets the board and the dice to come,
 * DicePlayer drops them, and After runs the clock before each picture. The parts run in a fixed
 * order: each leaves the game ready for the next, and the spare windows open over the game that
 * End restarts.
 */
using Dice;

namespace Pomelu.Tools;

/// <summary>A dice game from its start banner to its result, with the moves in mid-flight, and the spare windows.</summary>
internal sealed class DiceTour : ITour
{
    /// <summary>
    /// Five rows of five, a dot for an empty cell. Cells are named by column times 100 plus row,
    /// from 0, so 201 is the empty cell right above a 3.
    /// </summary>
    private const string MidGame = "..... .2..6 .33.1 45172 61.54";

    /// <summary>The first number that the spare windows are opened with; the shuffle shop shows it as its price.</summary>
    private const int ShuffleShopPrice = 200;

    public string Name => "dice";

    public void Prepare()
    {
        // The best is only 130 points away, so that this game can end with a new best.
        DiceBoards.Save(MidGame, score: 3470, best: 3600);
        Store.SetInt("MergeUP7", 1);
    }

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        game.EnterGame(1);
        After(0.5, "start");
        game.Run(2);

        var player = new DicePlayer(game);
        Moves();
        Tools();
        End();
        Spare(() => Msg.Send(MsgID.OpenReplayWnd), "replay", "ReplayWnd/_No");
        Spare(() => Msg.Send(MsgInt2Cb.DiceMaskOpen, ShuffleShopPrice, 0, null), "praise", "_GoodWnd");
        Spare(() => Msg.Send(MsgInt2Cb.OpenShuffleShop, ShuffleShopPrice, 0, null), "shuffle-shop", "ShuffleShop/_CloseBtn");

        void Moves()
        {
            GlobalData.CollectAdd(58);
            Msg.Send(MsgID.DiceRefreshScore);
            DiceBoards.Deal(3, 5);
            After(1.2, "play");
            player.Hold(201);
            After(0.1, "drag");
            game.Lift();
            After(0.3, "merge");
            game.Run(2);

            // Cell 402 is column 4, row 2, the gap at the end of ".477.". The single 7 dropped
            // there joins two others, and the three blow up.
            DiceBoards.Arrange("..... .216. .477. 1.352 6.145", single: 7);
            player.Drop(402);
            After(0.3, "blast-swell");
            After(0.32, "blast");
            game.Run(8);
        }

        void Tools()
        {
            DiceBoards.Arrange(MidGame, single: 2);
            // Adds a whole meter to what is already there, so it is full whatever the moves before
            // have collected.
            GlobalData.CollectAdd(GlobalData.FullMeter);
            Msg.Send(MsgID.DiceRefreshScore);
            After(1.4, "meter-full");
            game.Tap("DiceMain/_Super");
            After(0.5, "tools");
            game.Tap("DiceGameTools/_Item2");
            After(0.7, "tool-flight");
            player.Drop(204);
            After(1.3, "rocket");
            game.Run(2);
            game.Tap("DiceMain/_Super");
            After(0.5, "tools-locked");
            game.Tap("DiceGameTools/_CloseBtn");
            game.Tap("DiceMain/_Pause");
            After(0.5, "pause");
            game.Tap("VexaPauseWnd/_ContinueBtn");
        }

        void End()
        {
            // The first full board brings the free continue, which is taken; the second is turned
            // down, so the game really ends.
            player.FillBoard();
            After(1.2, "no-room");
            After(2.5, "continue-free");
            game.Tap("DiceContinueWnd/_FreeBtn");
            After(2.2, "revive");
            game.Run(2);

            player.FillBoard();
            After(5, "continue");
            game.Tap("DiceContinueWnd/_NoBtn");
            After(0.8, "game-over");
            game.RunUntil(() => game.IsShown("HightScoreWnd"));
            After(1.2, "level-up");
            // The level-up window lies over the new best, which can be pictured only once it has
            // gone.
            game.RunUntil(() => !game.IsShown("LevelTipWnd"));
            After(0.2, "new-best");
            game.Run(6);
            game.Tap("HightScoreWnd");
            After(0.5, "result");
            game.Tap("DiceResultWnd/_Replay");
            game.Run(0.5);
            // An ad doesn't come up each time, so it is closed only if it shows.
            if (game.IsAdShowing) game.CloseAd();
            game.Run(2.5);
        }

        // The way out is tapped before returning, so the next window doesn't open over this one.
        void Spare(Action open, string name, string wayOut)
        {
            open();
            After(0.5, name);
            game.Tap(wayOut);
            game.Run(0.5);
        }

        void After(double seconds, string name)
        {
            game.Run(seconds);
            shoot(name);
        }
    }
}
