/*
 * Carries the result screen from opening to what follows it. OnOpen starts the fireworks and
 * presets a restart, SetScore fills the two bars and SetCb stores the two callbacks. The start and
 * home buttons only settle the status and close; OnClose then stops the fireworks and runs the
 * matching callback from within Msg.ShowInterstitial.
 */
namespace ELS;

/// <summary>What closing the result leads to.</summary>
internal enum ClooseStatus
{
    HOME = 1,
    Restart = 2,
}

/// <summary>The score of a finished game beside the best, and the choice between a new game and the lobby.</summary>
internal sealed class ElsOverWnd : UIBase
{
    private const int FireworkSoundMs = 6000;
    private const int Endless = -1;
    private const float RollDelaySeconds = 2.5f;
    private const float RollSeconds = 1;

    private Action? _RestartCb;
    private Action? _CloseCb;
    private ClooseStatus _Status;
    private Firework? _louyan;

    /// <summary>Repeats the sound of the fireworks.</summary>
    private TimeEvent? lihuaEvent;

    public override string _PkgName => "Game";

    public override string _WndName => "ElsGameOverWnd";

    protected override bool _CanCloseForBlank => false;

    /// <summary>Shows the result, and grants its experience.</summary>
    public void SetScore(int score, int best, int experience)
    {
        ProgressBar scoreBar = _Wnd.Child<ProgressBar>("score");
        (scoreBar.Max, scoreBar.Value) = (score, 0);
        Msg.Send(MsgInt.UpLv, experience);

        ProgressBar bestBar = _Wnd.Child<ProgressBar>("_MaxScoreLab");
        (bestBar.Max, bestBar.Value, bestBar.Text) = (best, best, best.ToString());
        // With a score of 0 the bar has nowhere to roll, so neither the sound nor the text updates
        // are set up.
        if (score == 0) return;

        // For a score of 40 the bar stands at 0 for 2.5 seconds, then rolls to 40 within one; the
        // cast drops fractions, so 12.7 reads 12.
        scoreBar.TweenValue(score, RollSeconds).Delayed(RollDelaySeconds)
            .OnStart(() => Msg.PlaySound("Vexa-文字跳动"))
            .OnUpdate(() => scoreBar.Text = $"{(int)scoreBar.Value}");
    }

    public void SetCb(Action restart, Action close) => (_RestartCb, _CloseCb) = (restart, close);

    protected override void OnOpen()
    {
        // Any close that doesn't come through GoHome therefore leads to a new game.
        _Status = ClooseStatus.Restart;
        _Wnd.Child("StartBtn").OnClick(Close);
        _Wnd.Child("_HomeBtn").OnClick(GoHome);
        _Wnd.Child("_PhbBtn").OnClick(() => Msg.Send(MsgString.OpenSourcePhb, LeaderboardIds.Blocks));
        _Wnd.Child("_StarBtn").OnClick(() => Msg.Send(MsgID.OnShare));

        _louyan = PoolsMgr.Get<Firework>().SetValue();
        PlayFireworkSound();
        lihuaEvent = TimeMgr.AddInterEvent((_, _) => PlayFireworkSound(), FireworkSoundMs, Endless);
        base.OnOpen();
    }

    protected override void OnClose()
    {
        PoolsMgr.Reset(_louyan);
        // The timer has no last round, so without this the sound would go on after the window has
        // closed.
        lihuaEvent?.Destroy();
        Msg.ShowInterstitial(_ => (_Status == ClooseStatus.HOME ? _CloseCb : _RestartCb)?.Invoke());
        base.OnClose();
    }

    private static void PlayFireworkSound() => Msg.PlaySound("Vexa-烟花声音");

    private void GoHome()
    {
        _Status = ClooseStatus.HOME;
        Close();
    }
}
