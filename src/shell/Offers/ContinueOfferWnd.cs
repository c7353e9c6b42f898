namespace JyCommon;

/// <summary>
/// The offer to play on after a lost game: free the first time ever, afterwards for a video when one is ready and for coins
/// when none is. Its layout extends "ContinueOffer".
/// </summary>
public abstract class ContinueOfferWnd : UIBase
{
    private const int FirstPrice = 150;
    private const int SecondPrice = 300;
    private const int LastPrice = 500;

    private Node _FreeBtn = null!;
    private Node _ContinueAdsBtn = null!;
    private Node _UseCoinBtn = null!;
    private Node _wallet = null!;
    private bool _isFreeContinue;
    private bool _isGranted;

    public override string _PkgName => "Game";

    public override BannerMask _CanShowAdsBanner => BannerMask.BigBottom;

    /// <summary>What the coin button takes.</summary>
    public int Price { get; private set; } = FirstPrice;

    /// <summary>The preference that is 1 once the game's free continue is gone.</summary>
    protected abstract string _Key { get; }

    /// <summary>The key of the text that tells what a continue does.</summary>
    protected abstract string Description { get; }

    /// <summary>The pictures of package "Game" on either side of the centrepiece.</summary>
    protected abstract (string Left, string Right) Ornaments { get; }

    /// <summary>Prices the open offer by the continues that the game had left before it: 3 for its first offer.</summary>
    public void SetPrice(int continuesLeft)
    {
        Price = continuesLeft switch
        {
            >= 3 => FirstPrice,
            2 => SecondPrice,
            _ => LastPrice,
        };
        ShowPrice();
    }

    public override bool OnUpdate(int tick)
    {
        if (!IsClosing) ShowButton();
        return true;
    }

    /// <summary>Runs once for each opening, when the window has closed.</summary>
    protected abstract void OnAnswered(bool continues);

    /// <summary>
    /// Runs in the frame in which a continue is paid for, before the window closes. A game whose saved board the continue changes
    /// stores that change here, so that no ending of the game keeps the payment without it.
    /// </summary>
    protected virtual void OnGranted()
    {
    }

    protected override void OnOpen()
    {
        _isFreeContinue = PrefsMgr.GetInt(_Key) == 0;
        _isGranted = false;
        _FreeBtn = Wire("_FreeBtn", SuccessContinue);
        _ContinueAdsBtn = Wire("_ContinueAdsBtn", () => Rewards.ForVideo(SuccessContinue));
        _UseCoinBtn = Wire("_UseCoinBtn", PayCoins);
        Wire("_NoBtn", OnCloseBtn);
        _wallet = _Wnd.Child("wallet");

        _Wnd.Child<Label>("_DescLabel").Key = Description;
        _Wnd.Child("_LeftArt").Icon = Packages.Address(_PkgName, Ornaments.Left);
        _Wnd.Child("_RightArt").Icon = Packages.Address(_PkgName, Ornaments.Right);
        ShowPrice();
        ShowButton();
        base.OnOpen();
    }

    protected override void OnClose()
    {
        base.OnClose();
        OnAnswered(_isGranted);
    }

    /// <summary>Grants the continue, uses up the free one, and closes.</summary>
    protected void SuccessContinue()
    {
        if (IsClosing) return;
        PrefsMgr.SetInt(_Key, 1);
        CloseWith(true);
    }

    /// <summary>Closes with an answer, unless one has been given.</summary>
    protected void CloseWith(bool continues)
    {
        if (IsClosing) return;
        _isGranted = continues;
        if (continues) OnGranted();
        Close();
    }

    private Node Wire(string name, Action onClick)
    {
        Node button = _Wnd.Child(name);
        button.OnClick(onClick);
        return button;
    }

    /// <summary>Beside the coin, as every price is shown.</summary>
    private void ShowPrice() => _UseCoinBtn.Text = Price.ToString();

    private void ShowButton()
    {
        bool byVideo = !_isFreeContinue && Msg.HasVideo();
        _FreeBtn.Visible = _isFreeContinue;
        _ContinueAdsBtn.Visible = byVideo;
        _UseCoinBtn.Visible = _wallet.Visible = !_isFreeContinue && !byVideo;
    }

    private void PayCoins()
    {
        if (Msg.UseCoin(Price)) SuccessContinue();
        else OpenShop();
    }
}
