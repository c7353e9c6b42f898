namespace JyCommon;

/// <summary>A continue offer that lasts nine seconds. When they run out, a rewarded interstitial is the last chance.</summary>
public abstract class TimedContinueWnd : ContinueOfferWnd
{
    private const int OfferMs = 9000;
    private const float LastChanceDelaySeconds = 0.3f;

    private readonly OfferClock _clock;
    private ProgressBar _Number = null!;

    protected TimedContinueWnd() =>
        _clock = new OfferClock(OfferMs, OfferClock.Marks.AfterEachSecondOfTicks, ShowSecond, RanOut);

    public override string _WndName => "DiceContinueWnd";

    /// <summary>The sound of each second.</summary>
    protected abstract string TickSound { get; }

    public override void ChangeLge() => SetTitle("继续？");

    public override bool OnUpdate(int tick)
    {
        _clock.Tick(this, tick);
        return base.OnUpdate(tick);
    }

    protected override void OnOpen()
    {
        _Number = _Wnd.Child<ProgressBar>("_Number");
        _Number.Max = OfferMs;
        _clock.Bar = _Number;
        base.OnOpen();
    }

    protected override void OnShow() => _clock.Start();

    /// <summary>The player has sat through the rewarded interstitial. It leaves the free continue unspent.</summary>
    protected virtual void OnLastChanceEarned() => CloseWith(true);

    private void ShowSecond(int second)
    {
        _Number.Text = second.ToString();
        Msg.PlaySound(TickSound);
    }

    private void RanOut()
    {
        _Number.Text = "0";
        Tween.After(LastChanceDelaySeconds, OfferLastChance).For(_Wnd);
    }

    /// <summary>This offer asks the ad hub itself, so that its video counts toward no task.</summary>
    private void OfferLastChance()
    {
        if (!IsClosing) OfferClock.OfferLastChance(countsForAdTasks: false, OnLastChanceEnded);
    }

    private void OnLastChanceEnded(bool earned)
    {
        if (earned) OnLastChanceEarned();
        else Close();
    }
}
