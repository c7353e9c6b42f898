/*
 * Goes round the windows that lie before, over and after a bubble level, and pictures each.
 * Prepare stores a player who has won the levels below OpenLevel, so the map has stars to show.
 * The walk then starts small levels with few or many balls to force a win, an offer or a loss, and
 * sets the continue count by hand. Windows are closed again before the next scene, since later
 * taps need what lies beneath.
 */
using QuilloLevel;

namespace Pomelu.Tools;

/// <summary>The windows around a bubble level: the map, the starts, the offers and the results.</summary>
internal sealed class BubbleWindowsTour : ITour
{
    private const int OpenLevel = 39;

    /// <summary>No continue is offered after it.</summary>
    private const int LastContinue = 6;
    private const string OneShot = ". . . 1 1 1 1 / . . . 13 1 13";

    public string Name => "bubble-windows";

    public void Prepare()
    {
        ushort[] won = [.. Enumerable.Range(0, OpenLevel).Select(level => (ushort)level)];
        // Spreads the stars over the map: lv % 5 of 0 or 1 gives three, 2 or 3 gives two, and 4
        // gives one. Level 7 gets 3 - 2 / 2 = 2.
        Store.SetString("LevelMgr._StarLv",
            JsonUtil.toJson(new Serialization<ushort, byte>(won.ToDictionary(lv => lv, lv => (byte)(3 - lv % 5 / 2)))));
        Store.SetInt("LevelMgr._MaxLv", OpenLevel);
        Store.SetInt("Lv.Combo", 2);
        // With no bombs in stock, tapping the bomb button opens the offer instead of picking the
        // tool.
        Store.SetInt("Lv.BomNum", 0);
    }

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        var player = new BubblePlayer(game);
        game.EnterLobby();
        Msg.Send(MsgID.OpenBubbleLevelWnd);
        Look(1.2, "map");
        Msg.Send(MsgInt.EnterBubbleWnd, OpenLevel);
        Look(0.5, "start-medals");
        game.Tap("EnterGame2Wnd/wenhaoBtn");
        Look(0.5, "medals");
        game.Dismiss("EnterTipWnd");
        game.Dismiss("EnterGame2Wnd");

        player.Start(BubbleSketch.Level(OpenLevel, BubbleTour.Grove));
        game.Tap("PopGameWnd/_BomBtn");
        Look(1.5, "tool-offer");
        game.Dismiss("ShopTipsWnd");
        game.Tap("PopGameWnd/_PauseBtn");
        Look(0.5, "pause");
        game.Tap("VexaPauseWnd/_RestartBtn");
        Look(0.5, "medal-warning");
        game.Tap("PauseTipWnd/NOBtn");
        game.Tap("VexaPauseWnd/_ContinueBtn");

        Win(OpenLevel, "win-gift");
        game.Tap("WinOverWnd-Reward/_PlayBtn");
        // An ad may or may not come before the map, so the wait ends on either.
        game.RunUntil(() => game.IsAdShowing || game.IsShown("LevelWnd"));
        if (game.IsAdShowing) game.CloseAd();

        player.Start(BubbleSketch.Level(5, BubbleTour.Grove, balls: 2));
        player.Shoot(-20);
        Look(2.5, "few-balls");
        game.Tap("PopGameWnd/_AddBubbleBtn");
        game.WatchVideo();
        Look(0.75, "fly-in");
        Look(0.5, "fly-in-more");
        GameParams._ContinueNum = 3;
        player.PlayOut();
        Look(4.5, "continue");
        game.Tap("ContinueWnd/_ContinueAdsBtn");
        game.WatchVideo();
        Look(1.2, "continue-fly-in");
        Look(0.6, "continue-fly-in-end");
        (GameParams._ContinueNum, GameParams._ShooterNum) = (LastContinue, 1);
        // The count now stands at its limit, so running out of balls leads to the loss and not to
        // another offer.
        player.PlayOut();
        game.RunUntil(() => game.IsShown("FailOverWnd"));
        Look(2, "fail");
        game.Tap("FailOverWnd/_RestartBtn");
        game.RunUntil(() => EventListen.inst.IsPlaying);

        Win(5, "win");
        game.Tap("WinOverWnd-null/_PlayBtn");
        game.RunUntil(() => game.IsShown("LevelWnd"));
        Msg.Send(MsgInt.EnterBubbleWnd, 2);
        Look(0.5, "start");
        game.Dismiss("EnterGameWnd");
        game.Get<ListView>("LevelWnd/_List").ScrollToItem(0);
        Look(1.2, "map-top");

        void Win(int level, string screen)
        {
            player.Start(BubbleSketch.Level(level, OneShot, balls: 42));
            player.PlayOut();
            game.Run(2.2);
            // Win runs twice, and this keeps the picture's name to one of the runs.
            if (level != OpenLevel) shoot("spare-balls");
            // Counts on a win with three stars; with fewer, the third would not light up.
            game.RunUntil(() => game.IsShown("_Star3/lit"));
            Look(3.3, screen);
        }

        void Look(double seconds, string screen)
        {
            game.Run(seconds);
            shoot(screen);
        }
    }
}
