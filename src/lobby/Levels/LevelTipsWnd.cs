namespace JyCommon;

/// <summary>Celebrates a new player level, pays its gift for every opening, and closes by itself.</summary>
internal sealed class LevelTipsWnd : LobbyWnd
{
    private int _SendCoin;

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

    /// <summary>What opens in the meantime, such as a new best, waits below until the gift is paid.</summary>
    public override bool OnUpdate(int tick)
    {
        if (_Wnd.Parent!.Children[^1] != _Wnd) _Wnd.BringToFront();
        return true;
    }

    protected override void OnOpen()
    {
        int level = Msg.Send(MsgID.GetLv)!._I;
        _SendCoin = GiftFor(level);
        _Wnd.Child("_Com/_LvLab").Text = level.ToString();
        _Wnd.Child("_Com/_CoinLab").Text = $"+{_SendCoin}";
        _Wnd.Child("_Com/_DescLab").MTextFormat("达成{0}级!", level);
        Msg.PlaySound("通用-升级");
        base.OnOpen();
    }

    protected override void OnOpened()
    {
        (Component build, int coins) = (_Wnd, _SendCoin);
        this.FlyCoins(build.Child("_Com/icon").GlobalCenter, () =>
        {
            Msg.InComeCoins(coins, $"升级送的金币：{coins}");

            // An opening that is still in its transition has yet to send its own gift.
            if (_Wnd == build && !build.Transition("up_in").IsPlaying) Close();
        });
    }
}
