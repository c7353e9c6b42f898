namespace JyCommon;

/// <summary>The gift for time played. Every way of closing the window pays it, once.</summary>
internal sealed class OnlineRewardWnd : LobbyWnd
{
    private const int _ClaimCoin = 50;
    private const int VideoFactor = 3;

    /// <summary>1 while the window is open: the gift is claimed, and not yet paid.</summary>
    private const string OwedKey = "OnlineGiftOwed";

    private bool _isPaying;

    public override string _WndName => "OnlineRewardWnd";

    public override BannerMask _CanShowAdsBanner => BannerMask.BigBottom;

    protected override bool CoversCoinBtnBelow => true;

    /// <summary>Pays a gift whose window was still open when the last launch was cut off.</summary>
    public static void PayIfOwed()
    {
        if (PrefsMgr.GetInt(OwedKey) == 1) Pay(_ClaimCoin);
    }

    public override void Close() => CloseAndPay(_ClaimCoin);

    protected override void OnOpen()
    {
        _isPaying = false;
        PrefsMgr.SetInt(OwedKey, 1);
        SetTitle("在线礼包");
        Msg.PlaySound("通用-礼包奖励1");
        _Wnd.Child("_CoinLabel").Text = _ClaimCoin.ToString();
        _Wnd.Child("_ClaimBtn").OnClick(Close);

        Node video = _Wnd.Child("_LookAdsBtn");
        video.MTextFormat("领取 x{0}", VideoFactor);
        video.OnClick(() => Rewards.ForVideo(() => CloseAndPay(VideoFactor * _ClaimCoin)));
        base.OnOpen();
    }

    private static void Pay(int coins)
    {
        PrefsMgr.SetInt(OwedKey, 0);
        Msg.InComeCoins(coins, Reason(coins));
    }

    private static string Reason(int coins) => $"在线奖励:{coins}";

    private void CloseAndPay(int coins)
    {
        if (!_Exist || _isPaying) return;

        _isPaying = true;
        DisTouch();
        _Wnd.Child("_CoinLabel").Text = coins.ToString();
        PrefsMgr.SetInt(OwedKey, 0);
        this.PayCoins(this.ClearOfTexts(_Wnd.Child("_Icons").GlobalCenter), coins, Reason(coins), base.Close);
    }
}
