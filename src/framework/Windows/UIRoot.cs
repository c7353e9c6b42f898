namespace JyCommon;

/// <summary>Holds and ticks the built windows, tells the banner service what they want, and clicks for every button.</summary>
public sealed class UIRoot : MessagerBase, IMgr, ITime
{
    private const int BannerPollMs = 100;
    private const int IdleMs = 30000;
    private const int IdleRepeatMs = 2200;

    /// <summary>In the order of building, which is not always the order of drawing.</summary>
    private readonly List<UIBase> _windows = [];
    private readonly Component _container = new() { Name = nameof(UIRoot) };
    private int _msSincePoll;
    private int _msSinceTouch;
    private bool _idleWasAnnounced;

    public static UIRoot inst { get; private set; } = null!;

    public void InitMgr()
    {
        inst = this;
        _container.TouchBegan += OnNoUse;
        _container.TouchMoved += OnNoUse;
        _container.TouchEnded += OnNoUse;
        _container.Clicked += OnClicked;
        Stage.Root.Add(_container);

        Bind(MsgID.RefashCoin, RefashCoin);
        Bind(MsgID.ChangeLge, OnChangeLge);
    }

    public bool OnUpdate(int tick)
    {
        // By index, here and below, because a window may open or close others on the way.
        for (int i = 0; i < _windows.Count; i++) _windows[i].OnUpdate(tick);
        PollBanner(tick);
        CountIdleTime(tick);
        return true;
    }

    /// <summary>The newest shown window that has a say about the banners.</summary>
    public UIBase? GetLast() => _windows.FindLast(static window => window._IsShow && window._CanShowAdsBanner != BannerMask.NoSay);

    internal void AddChild(UIBase window)
    {
        _container.Add(window._Wnd);
        _windows.Add(window);
    }

    internal void RemoveChild(UIBase window)
    {
        window._Wnd.Dispose();
        _windows.Remove(window);
    }

    /// <summary>Plays the click sound, if the click was answered.</summary>
    public static void OnClicked(TouchEvent touch)
    {
        if (touch.WasHandled) Msg.PlaySound("通用点击（界面）");
    }

    private void PollBanner(int tick)
    {
        _msSincePoll += tick;
        if (_msSincePoll <= BannerPollMs) return;

        _msSincePoll = 0;
        if (GetLast() is { } window) Msg.Send(MsgID.AdsPos, (int)window._CanShowAdsBanner);
    }

    private void CountIdleTime(int tick)
    {
        _msSinceTouch += tick;
        if (_msSinceTouch <= IdleMs) return;

        _msSinceTouch -= IdleRepeatMs;
        _idleWasAnnounced = true;
        Msg.Send(MsgID.NoClicksForLongTime);
    }

    private void OnNoUse(TouchEvent touch)
    {
        if (_idleWasAnnounced) Finger.Stop();
        (_msSinceTouch, _idleWasAnnounced) = (0, false);
    }

    private IMsgRst RefashCoin(IMsg msg)
    {
        for (int i = 0; i < _windows.Count; i++) _windows[i].RefashCoin(((MsgInt)msg)._Value);
        return MsgRstInt.One;
    }

    private IMsgRst OnChangeLge(IMsg msg)
    {
        for (int i = 0; i < _windows.Count; i++) _windows[i].ChangeLge();
        return MsgRstInt.One;
    }
}
