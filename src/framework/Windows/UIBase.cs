namespace JyCommon;

/// <summary>
/// A window. The object lives for the whole launch; its component is built from the layout when it opens and disposed when it
/// closes. Children with the conventional names are wired by themselves: "_BtmPanel" with its "title", "_CloseBtn" and
/// "_Blank", "_CoinBtn" and "_BgIcon".
/// </summary>
public abstract class UIBase : ITime
{
    private const float CloseDelaySeconds = 0.2f;

    private UITransition? _Transition;
    private Tween? _CloseTwen;
    private Component? _Occlude;
    private CoinButton? _coins;

    public abstract string _PkgName { get; }

    public abstract string _WndName { get; }

    public virtual BannerMask _CanShowAdsBanner => BannerMask.Bottom;

    /// <summary>The window's component. It is there only while <see cref="_Exist"/>.</summary>
    public Component _Wnd { get; private set; } = null!;

    public bool _Exist => _Wnd is { IsDisposed: false };

    public bool _IsShow => _Exist && _Wnd.Visible;

    /// <summary>True from the base <see cref="Close"/> until the next opening.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>The coin button's icon, which pulses when coins land.</summary>
    public Node? _CoinIcon => _coins?.Icon;

    /// <summary>The middle of the coin icon on the stage, where coin flights end.</summary>
    public Vector2 _CoinBtnPos => _coins?.Target ?? Vector2.Zero;

    /// <summary>The balance that the coin button shows.</summary>
    public int _CoinNum => _coins?.Shown ?? 0;

    /// <summary>Whether a tap beside the panel closes the window.</summary>
    protected virtual bool _CanCloseForBlank => true;

    /// <summary>False lets touches that hit nothing in this window through to those below.</summary>
    protected virtual bool IsOpaque => true;

    /// <summary>
    /// True for a pop-up over which the screen below still shows: its coin button then takes the place and width of the one
    /// below, which it hides while it shows, so that the balance shows once and coin flights land where the player sees it.
    /// </summary>
    protected virtual bool CoversCoinBtnBelow => false;

    protected Component? _BtmPanel { get; private set; }

    protected Node? _TitleLab { get; private set; }

    protected Node? _CloseBtn { get; private set; }

    protected Component? _CoinBtn { get; private set; }

    protected Image? _BgIcon { get; private set; }

    /// <summary>Builds the window if need be, and shows it on top. A close that is under way is finished first.</summary>
    public void Open()
    {
        if (_Transition?.StopClose() == true) OnClose();
        if (!_Exist) Build();
        if (_Exist) _Transition!.Show(OnOpened);
        Show();
    }

    /// <summary>Shows a built window on top of the others.</summary>
    public void Show()
    {
        if (!_Exist) return;
        _Wnd.Visible = true;
        _Wnd.BringToFront();
        OnShow();
    }

    /// <summary>A hidden window stays built, and goes on getting ticks, coins and languages.</summary>
    public void Hide()
    {
        if (_Exist) _Wnd.Visible = false;
    }

    /// <summary>Plays the close transition and then runs <see cref="OnClose"/>, once for each opening.</summary>
    public virtual void Close()
    {
        if (!_Exist || IsClosing) return;
        IsClosing = true;
        _coins?.Uncover();
        _CloseTwen?.Kill();
        DisTouch();
        _Transition!.Close(OnClose);
    }

    /// <summary>Swallows all input to the window until <see cref="CanTouch"/>.</summary>
    public void DisTouch() => Occlude(true);

    public void CanTouch() => Occlude(IsClosing);

    public virtual bool OnUpdate(int tick) => false;

    /// <summary>Shows a new balance.</summary>
    public virtual void RefashCoin(int value) => _coins?.Refresh(value);

    /// <summary>Sets the texts that code translates. It runs at every build and at every change of language.</summary>
    public virtual void ChangeLge() { }

    /// <summary>Shows the chosen backdrop in the panel's "_Theme": at once while opening or hidden, else fading over.</summary>
    public virtual void SetTheme(bool isOpen)
    {
        if (!_Exist || _BtmPanel?.Find("_Theme") is not { } theme) return;

        string name = $"YX_ground{ThemeData._BackgroudID}";
        string picture = Packages.Address(name, name);
        if (isOpen || !_IsShow)
        {
            theme.Icon = picture;
        }
        else if (_BtmPanel.Find("_Gradient") is { } next && _BtmPanel.FindTransition("Gradient") is { } fade)
        {
            (next.Icon, next.Visible) = (picture, true);
            fade.Play(() => (theme.Icon, next.Visible) = (picture, false));
        }
    }

    /// <summary>Runs once a build: find and bind the children here, and call the base last.</summary>
    protected virtual void OnOpen() => ChangeLge();

    /// <summary>Runs whenever the window has been shown on top.</summary>
    protected virtual void OnShow() { }

    /// <summary>Runs when the open transition has ended; without one, before <see cref="OnShow"/>.</summary>
    protected virtual void OnOpened() { }

    /// <summary>Runs when the close transition has ended. The base disposes the component.</summary>
    protected virtual void OnClose()
    {
        if (!_Exist) return;
        _coins?.Uncover();
        UIRoot.inst.RemoveChild(this);
        (_Wnd, _Transition, _Occlude) = (null!, null, null);
    }

    /// <summary>Fills <see cref="_BgIcon"/>.</summary>
    protected virtual void SetBgIcon() { }

    /// <summary>Closes after a moment, in which the button springs back.</summary>
    protected void OnCloseBtn()
    {
        if (_CloseTwen is { IsActive: true }) return;
        if (_Occlude is null) DisTouch();
        _CloseTwen = Tween.After(CloseDelaySeconds, Close).For(_Wnd);
    }

    protected void SetTitle(string key) => _TitleLab?._MText = key;

    protected void SetTitleFormat(string key, params ReadOnlySpan<object?> arguments) => _TitleLab?.MTextFormat(key, arguments);

    protected static void OpenShop() => Msg.Send(MsgID.OpenShop);

    private void Build()
    {
        _Wnd = Packages.Create(_PkgName, _WndName);
        (_Transition, _Occlude, IsClosing) = (new UITransition(_Wnd), null, false);
        UIRoot.inst.AddChild(this);
        _Wnd.Size = new Vector2(AppParam.GUIBaseWidth, AppParam.GUIBaseHeight);
        _Wnd.SetPivot(0.5f, 0.5f, asAnchor: true);
        _Wnd.Position = AppParam.offxy;
        _Wnd.Opaque = IsOpaque;
        _Wnd.KeepsDoubleClick = true;

        InitPanel();
        _BgIcon = _Wnd.Find<Image>("_BgIcon");
        if (_BgIcon is not null) SetBgIcon();
        InitCoinBtn();
        OnOpen();
    }

    private void InitPanel()
    {
        _BtmPanel = _Wnd.Find<Component>("_BtmPanel");
        _TitleLab = _BtmPanel?.Find("title");
        _CloseBtn = _BtmPanel?.Find("_CloseBtn");
        _CloseBtn?.OnClick(OnCloseBtn);
        if (_CanCloseForBlank) _BtmPanel?.Find("_Blank")?.OnClick(OnCloseBtn);
    }

    private void InitCoinBtn()
    {
        _CoinBtn = _Wnd.Find<Component>("_CoinBtn");
        _coins = _CoinBtn is null ? null : new CoinButton(_CoinBtn, CoversCoinBtnBelow ? CoinBtnBelow() : null);
    }

    /// <summary>The coin button of the uppermost window beneath this one that shows one.</summary>
    private Node? CoinBtnBelow() => UIRoot.inst.Windows
        .Where(window => window != this && window._IsShow && window._CoinBtn is { IsShown: true })
        .MaxBy(window => window._Wnd.Parent!.IndexOf(window._Wnd))?._CoinBtn;

    private void Occlude(bool swallows)
    {
        if (!_Exist) return;
        _Occlude ??= Packages.Create(UIPkgMgr.Package, "_Occlude");
        _Wnd.Add(_Occlude).Touchable = swallows;
    }
}
