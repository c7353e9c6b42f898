namespace QuilloLevel;

/// <summary>
/// The first win of every tenth level: a gift, which a video multiplies. The gift is credited with the win, as the window opens;
/// closing the window shows it, and a video adds the rest.
/// </summary>
internal sealed class WinOverWnd_Reward() : WinOverWnd("WinOverWnd-Reward")
{
    private const int Gift = 30;
    private const int VideoFactor = 4;

    public override void Close() => PayAndClose(Gift);

    protected override void OnOpen()
    {
        this.Credit(Gift, Reason(Gift));
        _Wnd.Child("_GiftLab").Text = $"+{Gift}";
        _Wnd.Child("_RewardBtn").Text = $"[img]ui://coin[/img]{Gift * VideoFactor}";
        _Wnd.Child("_RewardBtn").OnClick(OnReward);
        base.OnOpen();
    }

    protected override void OnOpened() => ShaderUtils.SetFlash(_Wnd.Child<Image>("_RewardBtn/bgimg"));

    private void OnReward() => Rewards.ForVideo(() => PayAndClose(Gift * VideoFactor));

    private void PayAndClose(int coins)
    {
        if (!this.CanPay) return;
        DisTouch();
        _Wnd.Child("_GiftLab").Text = $"+{coins}";
        if (coins > Gift) this.Credit(coins - Gift, Reason(coins));
        this.ShowFlight(AppParam.offxy, base.Close);
    }

    private static string Reason(int coins) => $"过关礼包奖励x{coins}";
}
