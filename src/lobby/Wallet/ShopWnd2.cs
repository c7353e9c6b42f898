using QuilloLevel;

namespace JyCommon;

/// <summary>The shop: coins and the bubble shooter's tools, for videos.</summary>
internal sealed class ShopWnd2 : LobbyWnd
{
    private const string _FreeCoinNumKey = "ShopWnd2.Key";
    private const int _FreeCoinMax = 3;
    private const int OneVideoCoins = 200;
    private const int ThreeVideoCoins = 800;

    /// <summary>What the offers "_Item0" to "_Item3" grant: a bomb, a rainbow, a fireball and a lightning.</summary>
    private static readonly Action[] ToolGrants =
    [
        () => GameParams.SetBom(1),
        () => GameParams.SetArb(1),
        () => GameParams.SetFire(1),
        () => GameParams.SetLight(1),
    ];

    private BottomCom _BottomCom = null!;
    private Component _LookAds3 = null!;
    private bool _isTabPage;

    public override string _WndName => "ShopWnd";

    protected override bool _CanCloseForBlank => false;

    /// <summary>The videos watched towards the three-video offer.</summary>
    private static int _FreeCoinNum
    {
        get => Math.Clamp(PrefsMgr.GetInt(_FreeCoinNumKey), 0, _FreeCoinMax - 1);
        set => PrefsMgr.SetInt(_FreeCoinNumKey, value);
    }

    /// <summary>As a tab page the shop has the tab bar and no close button; over another window, the other way round.</summary>
    public void Open(bool asTabPage)
    {
        // The window built last chooses the banner, so a hidden tab page can't just be shown over a newer window.
        if (asTabPage != _isTabPage) OnClose();
        _isTabPage = asTabPage;
        Open();
    }

    public override bool OnUpdate(int tick)
    {
        _BottomCom.Update();
        return true;
    }

    protected override void OnOpen()
    {
        _Wnd.Controller("asTab").On = _isTabPage;
        _BottomCom = new BottomCom(_Wnd.Child<Component>("_Bottom"), TabPage.Shop);

        foreach ((int index, Action grant) in ToolGrants.Index())
        {
            Component offer = _Wnd.Child<Component>($"_Panel/_Item{index}");
            offer.Child("_LookAdsBtn").OnClick(() => Rewards.ForVideo(() =>
            {
                grant();
                this.ShowFlight(offer.Child("icon"));
            }));
        }

        Component oneVideo = _Wnd.Child<Component>("_Panel/_LookAdsBtn");
        oneVideo.OnClick(() => Rewards.ForVideo(() => Pay(oneVideo, OneVideoCoins, "商店-金币1次")));
        _LookAds3 = _Wnd.Child<Component>("_Panel/_LookAds3");
        _LookAds3.OnClick(() => Rewards.ForVideo(CountVideo));
        ShowCount();
        base.OnOpen();
    }

    protected override void OnShow() => _BottomCom.RefashDefult();

    private void CountVideo()
    {
        _FreeCoinNum = (_FreeCoinNum + 1) % _FreeCoinMax;
        if (_FreeCoinNum == 0) Pay(_LookAds3, ThreeVideoCoins, "商店-金币3次");
        ShowCount();
    }

    private void ShowCount() => _LookAds3.Text = $"{_FreeCoinNum}/{_FreeCoinMax}";

    private void Pay(Component offer, int coins, string reason)
    {
        this.Credit(coins, reason);
        this.ShowFlight((offer.Find("icon") ?? offer).GlobalCenter);
    }
}
