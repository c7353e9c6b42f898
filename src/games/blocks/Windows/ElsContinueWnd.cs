namespace ELS;

/// <summary>The offer of three single cells after a lost game. Its clock ticks, but it lasts for more than a day.</summary>
internal sealed class ElsContinueWnd : ContinueOfferWnd
{
    public const string FreeKey = "ElsContinueWnd:Free";

    private const int OfferMs = 99_990_000;

    /// <summary>The button begins to beckon at the first second that is a multiple of this.</summary>
    private const int BeckonOnSecond = 5;

    private const int Beckonings = 10;

    private readonly OfferClock _clock;
    private bool _StartPlayBtn;
    private Action? callback_success;
    private Action? callback_cancel;

    public ElsContinueWnd() => _clock = new OfferClock(OfferMs, OfferClock.Marks.AsWholeSecondsChange, MarkSecond, RanOut);

    public override string _WndName => "VexaContinueWnd";

    protected override string _Key => FreeKey;

    protected override string Description => "获取3个单块！";

    protected override (string Left, string Right) Ornaments => ("blocks-green", "blocks-pink");

    public void SetCb(int continuesLeft, Action success, Action cancel)
    {
        SetPrice(continuesLeft);
        (callback_success, callback_cancel) = (success, cancel);
    }

    /// <summary>Titled as the other games' offers are.</summary>
    public override void ChangeLge() => SetTitle("继续？");

    public override bool OnUpdate(int tick)
    {
        _clock.Tick(this, tick);
        return base.OnUpdate(tick);
    }

    protected override void OnOpen()
    {
        _clock.Start();
        _StartPlayBtn = true;
        Msg.Send(MsgID.RefashPhb);
        base.OnOpen();
    }

    /// <summary>The cells change the saved board, so they come with the payment.</summary>
    protected override void OnGranted()
    {
        Msg.PlaySound("Vexa-复活");
        callback_success?.Invoke();
    }

    protected override void OnAnswered(bool continues)
    {
        if (!continues) callback_cancel?.Invoke();
    }

    private void MarkSecond(int second)
    {
        Msg.PlaySound("通用-倒计时");
        _Wnd.Transition("tick").Play();
        if (!_StartPlayBtn || second % BeckonOnSecond != 0) return;

        _StartPlayBtn = false;
        OfferClock.Beckon(_Wnd, Beckonings);
    }

    private void RanOut() => OfferClock.OfferLastChance(countsForAdTasks: true, OnLastChanceEnded);

    private void OnLastChanceEnded(bool earned)
    {
        if (earned) SuccessContinue();
        else Close();
    }
}
