namespace JyCommon;

/// <summary>A continue offer that lasts nine seconds. When they run out, a rewarded interstitial is the last chance.</summary>
public abstract class TimedContinueWnd : ContinueOfferWnd
{
    private const int OfferMs = 9000;
    private const int SecondMs = 1000;
    private const float LastChanceDelaySeconds = 0.3f;

    private ProgressBar _Number = null!;

    /// <summary>The milliseconds left, and those to the next second's mark.</summary>
    private int _Time, _Tick;

    public override string _WndName => "DiceContinueWnd";

    /// <summary>The sound of each second.</summary>
    protected abstract string TickSound { get; }

    public override void ChangeLge() => SetTitle("继续？");

    public override bool OnUpdate(int tick)
    {
        if (_Time > 0 && !IsWaiting) CountDown(tick);
        return base.OnUpdate(tick);
    }

    protected override void OnOpen()
    {
        _Number = _Wnd.Child<ProgressBar>("_Number");
        _Number.Max = OfferMs;
        base.OnOpen();
    }

    protected override void OnShow()
    {
        (_Time, _Tick) = (OfferMs, SecondMs);
        _Number.Value = OfferMs;
    }

    /// <summary>The player has sat through the rewarded interstitial. It leaves the free continue unspent.</summary>
    protected virtual void OnLastChanceEarned() => CloseWith(true);

    private void CountDown(int tick)
    {
        _Time -= tick;
        _Tick -= tick;
        _Number.Value = _Time;
        if (_Tick <= 0)
        {
            _Tick = SecondMs;
            _Number.Text = Math.Ceiling((double)_Time / SecondMs).ToString();
            Msg.PlaySound(TickSound);
        }

        if (_Time > 0) return;
        _Number.Text = "0";
        Tween.After(LastChanceDelaySeconds, OfferLastChance).For(_Wnd);
    }

    private void OfferLastChance()
    {
        if (IsClosing) return;

        if (Msg.HasIntersVideo()) JyUtilsAds.OnShowInterVideo(OnLastChanceEnded);
        else Close();
    }

    private void OnLastChanceEnded(bool earned)
    {
        if (earned) OnLastChanceEarned();
        else Close();
    }
}
