/*
 * Checks the lobby's windows by opening them as a player would and recording what they send, open
 * or call. The launch test keeps one installation over seven runs, because the prompts depend on
 * what earlier runs saved. The others use one running game, wait for ads or let time pass where
 * needed, and compare the recorded outcomes.
 */
namespace Pomelu.Tests.Lobby;

public class DialogTests
{
    // Rate is pressed at the fourth launch, whether a browser opens the page or not.
    [Theory]
    [InlineData("https://example.org/pomelu", true, "MainWnd GoodWnd FriendWnd GoodWnd FriendWnd MainWnd FriendWnd")]
    [InlineData("https://example.org/pomelu", false, "MainWnd GoodWnd FriendWnd GoodWnd FriendWnd MainWnd FriendWnd")]
    [InlineData("", true, "MainWnd MainWnd FriendWnd MainWnd FriendWnd MainWnd FriendWnd")]
    public void Launches_ask_for_a_rating_and_a_share_in_turns_until_the_player_has_rated(
        string storePage, bool canOpen, string expected)
    {
        // Shared by all launches, so that the saved data carries over from one to the next.
        using var installation = new Installation();
        File.WriteAllText(Path.Combine(installation.Options.DataFolder, SettingsFile.Name), $"[links]\nstore_page = {storePage}");
        string[] prompts = [.. Enumerable.Range(1, 7).Select(launch => installation.Play(game =>
        {
            game.Device.CanOpen = canOpen;
            game.RunUntil(() => game.IsShown("MainWnd"));
            game.Run(1);
            string top = UIRoot.inst.GetLast()!._WndName;
            // From here on the rating's turn at launch 6 shows only the lobby, while the share
            // prompt still comes at 5 and 7. Without a store page the rating never appears, so the
            // even launches stay bare.
            if (launch == 4 && top == "GoodWnd") game.Tap("GoodWnd/_GoodBtn");
            return top;
        }))];

        Assert.Equal(expected, string.Join(' ', prompts));
    }

    [Fact]
    public void Pause_resumes_at_once_but_restarts_and_leaves_only_after_the_interstitial() => Launch.Game(game =>
    {
        game.EnterLobby();
        game.WaitForAds();
        game.Run(61);
        var pause = new RecordingPause();
        List<bool> resumed = Listener.Record(MsgID.Play, _ => true);

        Choose("_RestartBtn");
        // The restart waits behind the ad and happens only when that is closed. The choice of home
        // that follows meets no ad, so nothing has to be closed for it.
        Assert.Empty(pause.Outcomes);
        game.CloseAd();
        Choose("_HomeBtn");
        Assert.Empty(resumed);
        Choose("_CloseBtn");
        Choose("_ContinueBtn");

        Assert.Equal([PauseStatus.Restart, PauseStatus.Home], pause.Outcomes);
        // Only the close and continue buttons send Play, hence two.
        Assert.Equal((2, false), (resumed.Count, game.IsAdShowing));

        void Choose(string button)
        {
            pause.Open();
            game.Tap($"PauseWnd/{button}");
            // The same window is opened again for each choice, so it has to be gone first.
            game.RunUntil(() => !pause._Exist);
        }
    });

    /// <summary>
    /// The log has whole seconds. At 300 the plain interstitial is still logged, at 301 the
    /// rewarded one.
    /// </summary>
    [Theory]
    [InlineData(300.2, "离线时间【插页】:300")]
    [InlineData(301.2, "离线时间【插页激励】:301")]
    public void A_long_absence_ends_with_a_rewarded_interstitial(double seconds, string logged) => Launch.Game(game =>
    {
        game.EnterLobby();
        Msg.Send(MsgID.OpenStopWnd);
        game.Run(seconds);
        // Recording starts before the window is dismissed, because that is what sends the log and
        // the ad request.
        List<string> events = Listener.Record(MsgString2.AnalyticsLog, msg => msg._Value2);
        List<bool> rewarded = Listener.Record(MsgID.ShowIntersVideo, _ => true);

        game.Dismiss("StopWnd");
        Assert.Contains(logged, events);
        Assert.Equal(seconds > 301 ? 1 : 0, rewarded.Count);
    });

    [Fact]
    public void The_small_windows_do_what_they_offer() => Launch.Game(game =>
    {
        game.EnterLobby();
        game.Tap("MainWnd/_SettingBtn");
        game.Tap("SettingWnd/_PrivacyBtn");
        Assert.Contains("Privacy in Pomelu", File.ReadAllText(game.Device.Opened.Single().LocalPath));
        game.Dismiss("SettingWnd");

        game.Tap("MainWnd/_LogBtn");
        game.Tap("DataLogWnd/_ShareBtn");
        Assert.Equal(1, LobbyProbe.FirstTask(TaskType.Daily_Share)._Progress);
        game.Tap("DataLogWnd/_BackBtn");

        int notices = 0;
        var notice = new NoMoveWnd();
        notice.Open();
        // The callback is left to run while the exit window is used, and must have run exactly
        // once by the end.
        notice.SetValue("游戏结束", () => notices++, 1);

        game.Tap("MainWnd/_ExitBtn");
        game.Tap("ExitWnd/OKBtn");
        // Leaving may bring up an ad first, and the quit is checked only after it is closed.
        if (game.IsAdShowing) game.CloseAd();
        Assert.Equal((1, true), (notices, Runtime.QuitRequested));
    });

    /// <summary>
    /// Notes the choice instead of acting on it, so the window can be tested without a game behind
    /// it.
    /// </summary>
    private sealed class RecordingPause : PauseWnd
    {
        public List<PauseStatus> Outcomes { get; } = [];

        protected override void OnRestart() => Outcomes.Add(PauseStatus.Restart);

        protected override void OnHome() => Outcomes.Add(PauseStatus.Home);
    }
}
