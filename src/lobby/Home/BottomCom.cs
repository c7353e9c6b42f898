namespace JyCommon;

/// <summary>The pages of the tab bar, from left to right.</summary>
internal enum TabPage
{
    Shop,
    Home,
    Tasks,
}

/// <summary>The tab bar. Each of the three pages has one of its own, which stands for that page.</summary>
internal sealed class BottomCom
{
    private const int BannerHeight = 130;

    private static readonly (Action Open, MsgID Hide)[] Pages =
    [
        (() => Msg.Send(MsgString.OpenShop, ShopMgr.AsTabPage), MsgID.HideShop),
        (() => Msg.Send(MsgID.OpenMain), MsgID.HideMain),
        (() => Msg.Send(MsgID.OpenTaskWnd), MsgID.HideTaskWnd),
    ];

    private readonly Component _Root;
    private readonly TabPage _page;
    private int _shownCount;

    public BottomCom(Component bar, TabPage page)
    {
        (_Root, _page) = (bar, page);
        bar.TouchBegan += OnTouchBegan;
        RefashDefult();
    }

    /// <summary>Where the bar begins to cover the page; the marked tab rises above it.</summary>
    public float Edge => _Root.Y + _Root.Child("strip").Y;

    /// <summary>Marks the bar's own page.</summary>
    public void RefashDefult()
    {
        _Root.Controller("_Tab").Page = (int)_page;
        Update();
    }

    /// <summary>Keeps the bar above the banner, and the count of claimable tasks current.</summary>
    public void Update()
    {
        _Root.Y = (JyUtilsAds._BannerShowAds ? AppParam.GUIBaseHeight - BannerHeight : Stage.Height) - _Root.Height;

        int count = Msg.GetTaskRed();
        if (count == _shownCount) return;

        _shownCount = count;
        Component tasks = _Root.Child<Component>("_TaskBtn");
        tasks.Child("_RedNumLab").Text = count.ToString();
        tasks.Controller("redstatus").On = count > 0;
    }

    private void OnTouchBegan(TouchEvent touch)
    {
        int tab = Math.Clamp((int)touch.Position.X / (AppParam.GUIBaseWidth / Pages.Length), 0, Pages.Length - 1);
        if (tab == (int)_page) return;

        Pages[tab].Open();
        Msg.Send(Pages[(int)_page].Hide);
    }
}
