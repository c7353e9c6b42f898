namespace QuilloLevel;

/// <summary>
/// The first win of every tenth level: a gift, which a video multiplies. The gift is credited with the win, as the window opens;
/// closing the window shows it, and a video adds the rest.
/// </summary>
internal sealed class WinOverWnd_Reward() : WinOverWnd("WinOverWnd-Reward")
{
    private const int Gift = 30;
    private const int VideoFactor = 4;

    private bool _isPaying;

    public override void Close() => PayAndClose(Gift);

    protected override void OnOpen()
    {
        _isPaying = false;
        Rewards.Credit(Gift, Reason(Gift));
        _Wnd.Child("_GiftLab").Text = $"+{Gift}";
        _Wnd.Child("_RewardBtn").Text = $"[img]ui://coin[/img]{Gift * VideoFactor}";
        _Wnd.Child("_RewardBtn").OnClick(OnReward);
        base.OnOpen();
    }

    protected override void OnOpened() => ShaderUtils.SetFlash(_Wnd.Child<Image>("_RewardBtn/bgimg"));

    private void OnReward() => Rewards.ForVideo(() => PayAndClose(Gift * VideoFactor));

    private void PayAndClose(int coins)
    {
        if (_isPaying || !_Exist) return;
        _isPaying = true;
        DisTouch();
        _Wnd.Child("_GiftLab").Text = $"+{coins}";
        if (coins > Gift) Rewards.Credit(coins - Gift, Reason(coins));
        this.LandCoins(AppParam.offxy, coins, base.Close);
    }

    private static string Reason(int coins) => $"过关礼包奖励x{coins}";
}
