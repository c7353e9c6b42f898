/*
 * Offers a continue against a running clock and reports the outcome through one of two callbacks.
 * The caller opens the window and then hands over the gift and callbacks with SetCb. Video, coins
 * and the clock's last chance all end in CloseWith, which records the answer in _SuccessContinue;
 * OnClose reads it to choose the callback.
 */
namespace QuilloLevel;

/// <summary>Out of balls: ten seconds in which to buy more, for a video or for coins.</summary>
internal sealed class ContinueWnd() : BubbleGameWnd("ContinueWnd")
{
    private const int OfferMs = 10_000;
    private const int Price = 150;
    private const int HurrySecond = 6;
    private const int HurryPulses = 10;

    private ProgressBar _bar = null!;
    private ContinueGift _gift;
    private Action<ContinueGift>? _success;
    private Action? _cancel;
    private bool _SuccessContinue;

    /// <summary>
    /// Built on first use, because a field initializer can't refer to the instance methods it calls
    /// back, and then reused for later openings.
    /// </summary>
    private OfferClock Clock => field ??= new OfferClock(OfferMs, OfferClock.Marks.AsWholeSecondsChange, ShowSecond, RanOut);

    public override BannerMask _CanShowAdsBanner => BannerMask.BigTop | BannerMask.Bottom;

    protected override bool _CanCloseForBlank => false;

    /// <summary>Call it after opening. Exactly one of the two actions runs, when the window has closed.</summary>
    public void SetCb(int offer, Action<ContinueGift> success, Action cancel)
    {
        (_gift, _success, _cancel) = (ContinueGift.Of(offer), success, cancel);
        // Bombs take precedence over lightning: a gift with both shows page 2, one with lightning
        // alone page 1, and one with neither page 0.
        _Wnd.Controller("_Model").Page = _gift.Bombs > 0 ? 2 : _gift.Lightning > 0 ? 1 : 0;
        _Wnd.Child("balls").Text = $"+{ContinueGift.Balls}";
        _Wnd.Child("item0").Text = $"+{_gift.Lightning}";
        _Wnd.Child("item2").Text = $"+{_gift.Bombs}";
    }

    public override void ChangeLge() => SetTitle("没有更多的泡泡！");

    public override bool OnUpdate(int tick)
    {
        Clock.Tick(this, tick);
        return false;
    }

    protected override void OnOpen()
    {
        _bar = _Wnd.Child<ProgressBar>("_Bar");
        // The bar's range is in milliseconds, 10,000 in full, so ShowSecond writes the whole
        // seconds as text separately.
        _bar.Max = OfferMs;
        (_SuccessContinue, Clock.Bar) = (false, _bar);
        Clock.Start();
        _Wnd.Child("_ContinueAdsBtn").OnClick(OnContinueAds);
        _Wnd.Child("_ContinueCoinBtn").Text = Price.ToString();
        _Wnd.Child("_ContinueCoinBtn").OnClick(OnContinueCoin);
        _Wnd.Child("_CloseBtn").OnClick(Close);
        Msg.Send(MsgID.RefashPhb);
        base.OnOpen();
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (!_SuccessContinue)
        {
            _cancel?.Invoke();
            return;
        }

        _success?.Invoke(_gift);
        Msg.PlaySound("QLO-复活");
        Msg.CompleteTask(TaskType.LJ_Continue);
    }

    private void ShowSecond(int second)
    {
        _bar.Text = second.ToString();
        Msg.PlaySound("通用-倒计时");
        if (second == HurrySecond) OfferClock.Beckon(_Wnd, HurryPulses);
    }

    private void RanOut() => OfferClock.OfferLastChance(countsForAdTasks: true, CloseWith);

    private void OnContinueAds() => Rewards.ForVideo(() => CloseWith(continues: true));

    private void OnContinueCoin()
    {
        // If the coins can't be taken, the shop opens and this window stays, with _SuccessContinue
        // unchanged.
        if (Msg.UseCoin(Price)) CloseWith(continues: true);
        else OpenShop();
    }

    private void CloseWith(bool continues)
    {
        // Once true, the answer stays true until the next opening; a later call with false can't
        // take back a continue.
        _SuccessContinue |= continues;
        Close();
    }
}
