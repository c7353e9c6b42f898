namespace JyCommon;

/// <summary>The gift for time played. Every way of closing the window pays it, once.</summary>
internal sealed class OnlineRewardWnd : LobbyWnd
{
    private const int _ClaimCoin = 50;
    private const int VideoFactor = 3;

    /// <summary>1 while the window is open: the gift is claimed, and not yet paid.</summary>
    private const string OwedKey = "OnlineGiftOwed";

    public override string _WndName => "OnlineRewardWnd";

    public override BannerMask _CanShowAdsBanner => BannerMask.BigBottom;

    protected override bool CoversCoinBtnBelow => true;

    /// <summary>Pays a gift whose window was still open when the last launch was cut off.</summary>
    public static void PayIfOwed()
    {
        if (PrefsMgr.GetInt(OwedKey) != 1) return;
        PrefsMgr.SetInt(OwedKey, 0);
        Rewards.Credit(_ClaimCoin, Reason(_ClaimCoin));
    }

    public override void Close() => CloseAndPay(_ClaimCoin);

    protected override void OnOpen()
    {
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

    private static string Reason(int coins) => $"在线奖励:{coins}";

    private void CloseAndPay(int coins)
    {
        if (!this.CanPay) return;

        DisTouch();
        _Wnd.Child("_CoinLabel").Text = coins.ToString();
        PrefsMgr.SetInt(OwedKey, 0);
        this.Credit(coins, Reason(coins));
        this.ShowFlight(this.ClearOfTexts(_Wnd.Child("_Icons").GlobalCenter), base.Close);
    }
}
