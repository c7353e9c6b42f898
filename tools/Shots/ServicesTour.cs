/*
 * Photographs the screens around adverts, rankings, tips and failed saving, all in one launch.
 * Prepare writes the leaderboard file first, since Tours.Walk calls it ahead of MainScript.Launch;
 * Walk then drives the game and passes each screen's short name to shoot. The steps share one
 * running game, so a window or tip left over from one of them would show in the next picture.
 */
namespace Pomelu.Tools;

internal sealed class ServicesTour : ITour
{
    public string Name => "services";

    public void Prepare()
    {
        (string Name, int Score)[] players =
        [
            ("Mina", 48210), ("Grandpa Joe", 31975), ("Theo", 20440), (Runtime.Device.UserName, 12480),
            ("Alexandra Konstantinopoulou-Wetherby", 9060),
        ];
        // One line per player, with id, name and score split by tabs. All rows carry the Blocks
        // id, so no other ranking gets a row here.
        new DataFile(AppSettings.LeaderboardFile).Write(
            string.Concat(players.Select(player => $"{LeaderboardIds.Blocks}\t{player.Name}\t{player.Score}\n")));
    }

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        game.EnterLobby();

        Msg.ShowVideo(null);
        game.Run(1.6);
        shoot("video");
        game.Run(TipCard.CountdownSeconds);
        shoot("video-earned");
        game.CloseAd();

        JyUtilsAds.OnShowInterstitial(null);
        game.Run(0.5);
        shoot("interstitial");
        game.CloseAd();

        game.Tap("MainWnd/_LvBtn");
        game.Run(0.5);
        shoot("leaderboard-empty");
        game.Tap("Leaderboards/tab2");
        game.Run(0.5);
        shoot("leaderboard");
        game.Tap("Leaderboards/_CloseBtn");
        game.Run(0.5);

        Msg.Send(MsgInt.ShowScoreTip, 3);
        game.Run(0.6);
        shoot("rival-tip");
        game.Run(3);

        SDKUtils.inst.JumpAppStore();
        game.Run(0.5);
        shoot("notice");

        game.Run(3);
        Msg.Send(MsgID.OpenSpinWnd);
        game.Run(0.5);
        AdsCtrl.ShowNotReady();
        game.Run(0.4);
        shoot("no-video");
        game.Dismiss("SpinWnd");
        game.Run(2);

        // The obstacle has to be in place before the coins come in, so that there is something to
        // save and it fails. Errors are cleared only once saving works again, or a late failure
        // could add another.
        SaveObstacle.Place(Runtime.Platform.DataFolder);
        Msg.InComeCoins(10, "shots");
        WaitForSaving(game, failing: true);
        game.Run(0.5);
        shoot("not-saving");
        SaveObstacle.Remove(Runtime.Platform.DataFolder);
        WaitForSaving(game, failing: false);
        game.Errors.Clear();

        game.RunUntil(() => game.IsShown("Veil"), timeoutSeconds: 300);
        game.Run(0.5);
        shoot("dimmed");
    }

    /// <summary>Saving runs on its own thread and clock, so this waits in real time.</summary>
    private static void WaitForSaving(HeadlessHost game, bool failing)
    {
        // Steps a frame before each look at the store, so the game keeps running while the saving
        // thread works.
        bool Stepped()
        {
            game.Step();
            return Store.IsFailing == failing;
        }

        if (!SpinWait.SpinUntil(Stepped, TimeSpan.FromSeconds(20)))
            throw new InvalidOperationException($"Saving is still {(failing ? "working" : "failing")}.");
    }
}
