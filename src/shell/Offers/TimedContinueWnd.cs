namespace JyCommon;

/// <summary>A continue offer that lasts nine seconds. When they run out, a rewarded interstitial is the last chance.</summary>
public abstract class TimedContinueWnd : ContinueOfferWnd
{
    private const int OfferMs = 9000;
    private const int SecondMs = 1000;
    private const float LastChanceDelaySeconds = 0.3f;

    private ProgressBar _number = null!;
    private int _msLeft;
    private int _msToMark;

    public override string _WndName => "DiceContinueWnd";

    /// <summary>The sound of each second.</summary>
    protected abstract string TickSound { get; }

    public override void ChangeLge() => SetTitle("继续？");

    public override bool OnUpdate(int tick)
    {
        if (_msLeft > 0 && !IsWaiting) CountDown(tick);
        return base.OnUpdate(tick);
    }

    protected override void OnOpen()
    {
        _number = _Wnd.Child<ProgressBar>("_Number");
        _number.Max = OfferMs;
        base.OnOpen();
    }

    protected override void OnShow()
    {
        (_msLeft, _msToMark) = (OfferMs, SecondMs);
        _number.Value = OfferMs;
    }

    /// <summary>The player has sat through the rewarded interstitial. It leaves the free continue unspent.</summary>
    protected virtual void OnLastChanceEarned() => CloseWith(true);

    private void CountDown(int tick)
    {
        _msLeft -= tick;
        _msToMark -= tick;
        _number.Value = _msLeft;
        if (_msToMark <= 0)
        {
            _msToMark = SecondMs;
            _number.Text = Math.Ceiling((double)_msLeft / SecondMs).ToString();
            Msg.PlaySound(TickSound);
        }

        if (_msLeft > 0) return;
        _number.Text = "0";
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
