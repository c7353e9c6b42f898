namespace JyCommon;

/// <summary>The gift for time played. Every way of closing the window pays it, once.</summary>
internal sealed class OnlineRewardWnd : LobbyWnd
{
    private const int _ClaimCoin = 50;
    private const int VideoFactor = 3;

    private bool _isPaying;

    public override string _WndName => "OnlineRewardWnd";

    public override BannerMask _CanShowAdsBanner => BannerMask.BigBottom;

    public override void Close() => CloseAndPay(_ClaimCoin);

    protected override void OnOpen()
    {
        _isPaying = false;
        SetTitle("在线礼包");
        Msg.PlaySound("通用-礼包奖励1");
        _Wnd.Child("_CoinLabel").Text = _ClaimCoin.ToString();
        _Wnd.Child("_ClaimBtn").OnClick(Close);

        Node video = _Wnd.Child("_LookAdsBtn");
        video.MTextFormat("领取 x{0}", VideoFactor);
        video.OnClick(() => Rewards.ForVideo(() => CloseAndPay(VideoFactor * _ClaimCoin)));
        base.OnOpen();
    }

    private void CloseAndPay(int coins)
    {
        if (!_Exist || _isPaying) return;

        _isPaying = true;
        DisTouch();
        _Wnd.Child("_CoinLabel").Text = coins.ToString();
        this.FlyCoins(_Wnd.Child("_Icons").GlobalCenter, () =>
        {
            Msg.InComeCoins(coins, $"在线奖励:{coins}");
            base.Close();
        });
    }
}
