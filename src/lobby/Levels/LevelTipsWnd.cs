namespace JyCommon;

/// <summary>
/// Celebrates a new player level, and closes by itself. The level's gift is credited with the level, and the window's coin flight
/// shows it.
/// </summary>
internal sealed class LevelTipsWnd : LobbyWnd
{
    public override string _WndName => "LevelTipWnd";

    public override BannerMask _CanShowAdsBanner => BannerMask.NoSay;

    protected override bool CoversCoinBtnBelow => true;

    public static int GiftFor(int level) => level switch
    {
        <= 20 => 20,
        <= 40 => 30,
        <= 60 => 50,
        _ => 100,
    };

    /// <summary>Credits the gift of a level just reached, in the frame that stores the level.</summary>
    public void Pay(int level)
    {
        int coins = GiftFor(level);
        this.Credit(coins, $"升级送的金币：{coins}");
    }

    /// <summary>What opens in the meantime, such as a new best, waits below until the gift is paid.</summary>
    public override bool OnUpdate(int tick)
    {
        if (_Wnd.Parent!.Children[^1] != _Wnd) _Wnd.BringToFront();
        return true;
    }

    protected override void OnOpen()
    {
        int level = Msg.Send(MsgID.GetLv)!._I;
        _Wnd.Child("_Com/_LvLab").Text = level.ToString();
        _Wnd.Child("_Com/_CoinLab").Text = $"+{GiftFor(level)}";
        _Wnd.Child("_Com/_DescLab").MTextFormat("达成{0}级!", level);
        Msg.PlaySound("通用-升级");
        base.OnOpen();
    }

    protected override void OnOpened()
    {
        Component build = _Wnd;
        this.ShowFlight(this.ClearOfTexts(build.Child("_Com/icon").GlobalCenter), () =>
        {
            // An opening that is still in its transition has yet to send its own gift.
            if (_Wnd == build && !build.Transition("up_in").IsPlaying) Close();
        });
    }
}
