/*
 * Visits the lobby and the windows that open from it, as a player with some progress. Prepare
 * stores the coins, level and best scores; the walk then completes a few tasks, so that the task
 * page has something to claim. Windows with a button are opened by tapping it, the rest by message
 * or directly. Local helpers cover the ways a window goes: dismissed by the tour, or left to close
 * by itself.
 */
namespace Pomelu.Tools;

/// <summary>The lobby, its tab pages, its rewards and its dialogs, as a player of some days sees them.</summary>
internal sealed class LobbyTour : ITour
{
    public string Name => "lobby";

    public void Prepare()
    {
        Store.SetInt("JyCoin", 2450);
        Store.SetInt("ExpSys_CurLv", 12);
        Store.SetInt("ExpSys_CurExp", 56);
        Store.SetInt("_MaxScore", 8120);
        Store.SetInt("MaxElsVexaScore", 12480);
        Store.SetInt("_ZiravodMaxScore", 5960);
        Store.SetInt("WaterSort._CurLv", 37);
        Store.SetInt("LevelMgr._MaxLv", 23);
        Store.SetInt("OnlineBtn", 0);
        Store.SetInt("lastStatus", 1);
        Store.SetInt("ShopWnd2.Key", 1);
        Store.SetInt("_DayIndex", 3);
    }

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        game.EnterLobby();
        // Done before the first picture, as the claim button tapped further down needs a finished
        // task in the first row.
        Msg.CompleteTask(TaskType.Dice_King, 240, isAdd: false);
        Msg.CompleteTask(TaskType.Water_Complete_Lv, 4);
        Msg.CompleteTask(TaskType.Daily_Ads);
        Msg.CompleteTask(TaskType.UpLevel, 1, isAdd: false);
        Stop("home", 2.5);

        Visit("MainWnd/_ShopBtn", "shop");
        Visit("ShopWnd/_TaskBtn", "tasks");
        game.Tap("TaskWnd/_List/0/_ClaimBtn");
        // Drags the list up by 620 while the claim is still playing.
        game.Drag(new Vector2(300, 1000), new Vector2(300, 380));
        Stop("tasks-claim", 0.4);
        game.Run(2);
        // The shop now lies over the tasks, so it is dismissed before the home button beneath is
        // tapped.
        Visit("TaskWnd/_CoinBtn", "shop-overlay");
        game.Dismiss("ShopWnd");
        game.Tap("TaskWnd/_HomeBtn");

        Visit("MainWnd/_SpinBtn", "wheel");
        game.Tap("SpinWnd/_SpinBtn");
        Stop("wheel-prize", 3.1);
        // Taken 5.1 seconds after the spin was tapped.
        Stop("wheel-again", 2);
        game.Dismiss("SpinWnd");

        VisitDialog("MainWnd/_OnlineTimeBtn", "OnlineRewardWnd", "gift");
        VisitDialog("MainWnd/_SettingBtn", "SettingWnd", "settings");
        VisitDialog("MainWnd/_LogBtn", "DataLogWnd", "statistics");
        VisitDialog("MainWnd/_ExitBtn", "ExitWnd", "exit");

        Msg.Send(MsgInt.OpenGoodWnd, 1);
        StopAndDismiss("GoodWnd", "rate");
        Msg.Send(MsgID.OpenShareFriend);
        StopAndDismiss("FriendWnd", "share");
        Msg.Send(MsgID.OpenSignWnd);
        StopAndDismiss("SignWnd", "week");
        // PlainPause adds nothing, so this shows what PauseWnd has on its own. It is still found
        // under the name PauseWnd.
        new PlainPause().Open();
        StopAndDismiss("PauseWnd", "pause");

        Msg.Send(MsgInt.UpLv, 50);
        StopAndWait("LevelTipWnd", "level-up", 1.45);
        // The callback does nothing, as the tour has no use for the answer.
        Msg.Send(MsgCallBackBoolStr.OpenShowCoin, _ => { }, "免费金币");
        StopAndWait("ShowCoinWnd", "goods", 0.9);

        var notice = new NoMoveWnd();
        notice.Open();
        notice.SetValue("游戏结束", null, 1);
        StopAndWait("NoMoveWnd", "no-move", 1);

        Msg.Send(MsgID.OpenStopWnd);
        // Comes last, because nothing closes this window again.
        Stop("idle");

        void Stop(string screen, double seconds = 1)
        {
            game.Run(seconds);
            shoot(screen);
        }

        void Visit(string button, string screen)
        {
            game.Tap(button);
            Stop(screen);
        }

        void VisitDialog(string button, string window, string screen)
        {
            game.Tap(button);
            StopAndDismiss(window, screen);
        }

        void StopAndDismiss(string window, string screen)
        {
            Stop(screen);
            game.Dismiss(window);
        }

        // For windows that close by themselves: it waits until they are gone, so the next one
        // opens on a clear screen.
        void StopAndWait(string window, string screen, double seconds)
        {
            Stop(screen, seconds);
            game.RunUntil(() => !game.IsShown(window));
        }
    }

    private sealed class PlainPause : PauseWnd;
}
