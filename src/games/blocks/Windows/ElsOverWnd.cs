namespace ELS;

/// <summary>The score of a finished game beside the best, and the choice between a new game and the lobby.</summary>
internal sealed class ElsOverWnd : UIBase
{
    private const int FireworkSoundMs = 6000;
    private const int Endless = -1;
    private const float RollDelaySeconds = 2.5f;
    private const float RollSeconds = 1;

    private Action? _RestartCb;
    private Action? _CloseCb;
    private bool _goesHome;
    private Firework? _louyan;

    /// <summary>Repeats the sound of the fireworks.</summary>
    private TimeEvent? lihuaEvent;

    public override string _PkgName => "Game";

    public override string _WndName => "ElsGameOverWnd";

    protected override bool _CanCloseForBlank => false;

    public static int ExperienceFor(int score) => score switch
    {
        >= 500 => 10,
        >= 300 => 5,
        _ => 0,
    };

    /// <summary>Shows the result, and grants its experience.</summary>
    public void SetScore(int score, int best)
    {
        ProgressBar scoreBar = _Wnd.Child<ProgressBar>("score");
        (scoreBar.Max, scoreBar.Value) = (score, 0);
        Msg.Send(MsgID.UpLv, ExperienceFor(score));

        ProgressBar bestBar = _Wnd.Child<ProgressBar>("_MaxScoreLab");
        (bestBar.Max, bestBar.Value, bestBar.Text) = (best, best, UILabelInt.AddSign(best));
        if (score == 0) return;

        scoreBar.TweenValue(score, RollSeconds).Delayed(RollDelaySeconds)
            .OnStart(() => Msg.PlaySound("Vexa-文字跳动"))
            .OnUpdate(() => scoreBar.Text = UILabelInt.AddSign((int)scoreBar.Value));
    }

    public void SetCb(Action restart, Action close) => (_RestartCb, _CloseCb) = (restart, close);

    protected override void OnOpen()
    {
        _goesHome = false;
        _Wnd.Child("StartBtn").OnClick(Close);
        _Wnd.Child("_HomeBtn").OnClick(GoHome);
        _Wnd.Child("_PhbBtn").OnClick(() => Msg.Send(MsgID.OpenSourcePhb));
        _Wnd.Child("_StarBtn").OnClick(() => Msg.Send(MsgID.OnShare));

        _louyan = PoolsMgr.Get<Firework>().SetValue();
        PlayFireworkSound();
        lihuaEvent = TimeMgr.AddInterEvent((_, _) => PlayFireworkSound(), FireworkSoundMs, Endless);
        base.OnOpen();
    }

    protected override void OnClose()
    {
        PoolsMgr.Reset(_louyan);
        lihuaEvent?.Destroy();
        Msg.ShowInterstitial(_ => (_goesHome ? _CloseCb : _RestartCb)?.Invoke());
        base.OnClose();
    }

    private static void PlayFireworkSound() => Msg.PlaySound("Vexa-烟花声音");

    private void GoHome()
    {
        _goesHome = true;
        Close();
    }
}
