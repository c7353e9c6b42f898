namespace QuilloLevel;

/// <summary>The first win of every tenth level: closing the window pays a gift, which a video multiplies.</summary>
internal sealed class WinOverWnd_Reward() : WinOverWnd("WinOverWnd-Reward")
{
    private const int Gift = 30;
    private const int VideoFactor = 4;

    private bool _isPaying;

    public override void Close() => PayAndClose(Gift);

    protected override void OnOpen()
    {
        _isPaying = false;
        _Wnd.Child("_GiftLab").Text = $"+{Gift}";
        _Wnd.Child("_RewardBtn").Text = $"X{Gift * VideoFactor}";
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
        this.PayCoins(AppParam.offxy, coins, $"过关礼包奖励x{coins}", base.Close);
    }
}
