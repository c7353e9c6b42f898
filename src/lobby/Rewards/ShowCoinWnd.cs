/*
 * Plays the coin animation and reports its end. Open collects the callbacks, OnOpened launches the
 * three flights, and Land, run as each good arrives, closes the window after the last and calls
 * back whoever asked.
 */
namespace JyCommon;

/// <summary>Shows three goods, which shrink into the coin button one after another. The caller pays them.</summary>
internal sealed class ShowCoinWnd : LobbyWnd
{
    private const float FlightSeconds = 0.45f;
    private const float GapSeconds = 0.2f;
    private const float LandedScale = 0.2f;
    private const int VibrationMs = 15;
    private const int VibrationAmplitude = 170;

    private static readonly string[] Goods = ["Good1", "Good2", "Good3"];

    private Action<bool>? _Cb;
    private bool _hasLaunched;

    public override string _WndName => "ShowCoinWnd";

    protected override bool CoversCoinBtnBelow => true;

    /// <summary>A request that comes while the window shows joins the one under way.</summary>
    public void Open(string titleKey, Action<bool>? shown)
    {
        _Cb += shown;
        Open();
        SetTitle(titleKey);
    }

    protected override void OnOpen()
    {
        _hasLaunched = false;
        base.OnOpen();
    }

    protected override void OnOpened()
    {
        // Keeps a repeated OnOpened from launching the goods twice within one opening.
        if (_hasLaunched) return;

        _hasLaunched = true;
        foreach ((int index, string name) in Goods.Index())
        {
            Node good = _Wnd.Child(name);
            // The flights start at 0, 0.2 and 0.4 seconds, so the last good lands after about
            // 0.85.
            good.TweenScale(LandedScale, FlightSeconds).Delayed(index * GapSeconds);
            good.TweenMove(_Wnd.GlobalToLocal(_CoinBtnPos), FlightSeconds).Eased(Ease.QuadIn).Delayed(index * GapSeconds)
                .Then(() => Land(good));
        }
    }

    private void Land(Node good)
    {
        good.Visible = false;
        _CoinIcon?.Pulse();
        Msg.PlaySound("通用-金币");
        Msg.Send(MsgInt2.SetVibrator, VibrationMs, VibrationAmplitude);
        if (good.Name != Goods[^1]) return;

        (Action<bool>? shown, _Cb) = (_Cb, null);
        // _Cb is already empty here, so a callback that opens the window again starts a fresh
        // round and is not called twice.
        Close();
        shown?.Invoke(true);
    }
}
