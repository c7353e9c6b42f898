namespace JyCommon;

/// <summary>The wallet that all games share, and the door to the windows that fill it.</summary>
public sealed class ShopMgr : MessagerBase, IMgr, IExitFlush
{
    /// <summary>With this payload <see cref="MsgString.OpenShop"/> opens the shop as a tab page, not over a window.</summary>
    internal const string AsTabPage = "tab";

    private const string _Key = "JyCoin";
    private const string FirstLoginKey = "FirstLoginGame";
    private const int StartingCoins = 100;

    private readonly ShopWnd2 _ShopWnd = new();
    private readonly SignWnd _SignWnd = new();
    private readonly ShowCoinWnd _ShowCoin = new();
    private readonly OnlineRewardWnd _OnlineRewardWnd = new();
    private readonly SpinWindow _SpinWindow = new();
    private readonly QuilloLevel.ShopTipsWnd _ShopTipsWnd = new();
    private int _Coins;

    /// <summary>The day of the year during the very first launch, and 0 in every later one.</summary>
    private int _FirstLogin;

    public ExitStep ExitStep => ExitStep.OpenGifts;

    public void InitMgr()
    {
        if (PrefsMgr.GetInt(FirstLoginKey, -1) == -1) PrefsMgr.SetInt(FirstLoginKey, _FirstLogin = TimeUtils._Day);
        _Coins = Math.Max(0, PrefsMgr.GetInt(_Key, StartingCoins));

        Bind(MsgID.GetCoin, _ => MsgRstInt.Get(_Coins));
        BindOptional(MsgString.OpenShop, OpenShop);
        Bind(MsgID.HideShop, _ShopWnd.Hide);
        // A countdown waits while the player shops. The tab bar only hides the shop's page, which is then not in use.
        Bind(MsgID.OpendShop, _ => MsgRstBool.Get(_ShopWnd._IsShow));
        Bind(MsgInt.UseCoin, UseCoin);
        Bind(MsgInt.InCome, InCome);
        Bind(MsgInt.GetPrice, msg => MsgRstStr.Get(SDKUtils.inst.GetPrice(msg._Value)));
        Bind(MsgInt.OpenShopTipsWnd, OpenShopTipsWnd);
        this.BindDone(MsgID.OpenSignWnd, _SignWnd.Open);
        Bind(MsgCallBackBoolStr.OpenShowCoin, OpenShowCoin);
        Bind(MsgID.GetFirstLoginDay, _ => MsgRstInt.Get(_FirstLogin));
        Bind(MsgID.OpenOnlineRewardWnd, _OnlineRewardWnd.Open);
        Bind(MsgID.OpenSpinWnd, _SpinWindow.Open);
        OnlineRewardWnd.PayIfOwed();
    }

    /// <summary>A gift whose window is still open has been claimed, and is paid by closing it.</summary>
    public void FlushAtExit() => _OnlineRewardWnd.Close();

    private IMsgRst UseCoin(MsgInt msg)
    {
        int amount = msg._Value;
        if (_Coins < amount) return MsgRstInt.Zero;

        SetCoins(_Coins - amount);
        Msg.CompleteTask(TaskType.LJ_UseCoin, amount);
        return MsgRstInt.One;
    }

    private IMsgRst InCome(MsgInt msg)
    {
        int amount = msg._Value;
        SetCoins(int.CreateSaturating((long)_Coins + amount));
        Msg.CompleteTask(TaskType.Daily_GetCoin, amount);
        return MsgRstInt.One;
    }

    private void SetCoins(int coins)
    {
        _Coins = coins;
        PrefsMgr.SetInt(_Key, coins);
        Msg.Send(MsgInt.RefashCoin, coins);
    }

    private IMsgRst OpenShop(MsgString? page)
    {
        _ShopWnd.Open(asTabPage: page is { _Value: AsTabPage });
        return MsgRstInt.One;
    }

    private void OpenShopTipsWnd(MsgInt msg)
    {
        _ShopTipsWnd.Open();
        _ShopTipsWnd.SetValue(msg._Value);
    }

    private IMsgRst OpenShowCoin(MsgCallBackBoolStr request)
    {
        _ShowCoin.Open(request._Desc, request._Cb);
        return MsgRstInt.One;
    }
}
