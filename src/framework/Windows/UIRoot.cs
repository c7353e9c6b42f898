namespace JyCommon;

/// <summary>Holds and ticks the built windows, tells the banner service what they want, and clicks for every button.</summary>
public sealed class UIRoot : MessagerBase, IMgr, ITime
{
    /// <summary>Milliseconds between two banner polls.</summary>
    private const int _MaxTime = 100;

    /// <summary>Milliseconds without a touch until idleness is announced.</summary>
    private const int _TouchMaxTime = 30000;

    private const int IdleRepeatMs = 2200;

    /// <summary>The built windows in the order of building, which is not always the order of drawing.</summary>
    private readonly List<UIBase> _Data = [];
    private readonly Component _UIRoot = new() { Name = nameof(UIRoot) };
    private int _Time;
    private int _NoUseTouchTime;
    private BannerMask? _PolledMask;

    /// <summary>Whether idleness has been announced since the last touch.</summary>
    private bool _NoUseEvent;

    public static UIRoot inst { get; private set; } = null!;

    /// <summary>
    /// Where the windows lie. An effect added here shows above the windows of the moment, and under those opened after it,
    /// so that a window opened over a game covers what the game was showing.
    /// </summary>
    public static Component Layer => inst?._UIRoot ?? Stage.Root;

    internal IReadOnlyList<UIBase> Windows => _Data;

    public void InitMgr()
    {
        inst = this;
        _UIRoot.TouchBegan += OnNoUse;
        _UIRoot.TouchMoved += OnNoUse;
        _UIRoot.TouchEnded += OnNoUse;
        _UIRoot.Clicked += OnClicked;
        Stage.Root.Add(_UIRoot);

        Bind(MsgInt.RefashCoin, RefashCoin);
        Bind(MsgID.ChangeLge, OnChangeLge);
    }

    public bool OnUpdate(int tick)
    {
        // By index, here and below, because a window may open or close others on the way.
        for (int i = 0; i < _Data.Count; i++) _Data[i].OnUpdate(tick);
        PollBanner(tick);
        CountIdleTime(tick);
        return true;
    }

    /// <summary>The newest shown window that has a say about the banners.</summary>
    public UIBase? GetLast() => _Data.FindLast(HasSay);

    /// <summary>Whether a window shows with none over it, but for those that take no touches or leave the banners alone.</summary>
    public bool IsInFront(UIBase window) =>
        _Data.Where(shown => HasSay(shown) && shown._Wnd.Touchable).MaxBy(shown => _UIRoot.IndexOf(shown._Wnd)) == window;

    internal void AddChild(UIBase window)
    {
        _UIRoot.Add(window._Wnd);
        _Data.Add(window);
    }

    internal void RemoveChild(UIBase window)
    {
        window._Wnd.Dispose();
        _Data.Remove(window);
    }

    /// <summary>Plays the click sound, if the click was answered.</summary>
    public static void OnClicked(TouchEvent touch)
    {
        if (touch.WasHandled) Msg.PlaySound("通用点击（界面）");
    }

    private static bool HasSay(UIBase window) => window._IsShow && window._CanShowAdsBanner != BannerMask.NoSay;

    /// <summary>A poll that would tell the banners something new has the host wake for it.</summary>
    private void PollBanner(int tick)
    {
        _Time += tick;
        UIBase? last = GetLast();
        if (_Time <= _MaxTime)
        {
            if (last?._CanShowAdsBanner != _PolledMask) WakeAfter(_MaxTime - _Time);
            return;
        }

        _Time = 0;
        _PolledMask = last?._CanShowAdsBanner;
        if (last is not null) Msg.Send(MsgInt.AdsPos, (int)last._CanShowAdsBanner);
    }

    private void CountIdleTime(int tick)
    {
        _NoUseTouchTime += tick;
        if (_NoUseTouchTime <= _TouchMaxTime)
        {
            WakeAfter(_TouchMaxTime - _NoUseTouchTime);
            return;
        }

        _NoUseTouchTime -= IdleRepeatMs;
        _NoUseEvent = true;
        Msg.Send(MsgID.NoClicksForLongTime);
    }

    /// <summary>Has the host wake once the ticks have passed this many milliseconds, which takes one tick more at most.</summary>
    private static void WakeAfter(int ms) => Runtime.WakeWithin((ms + 1 + TimeMgr.Interval) / 1000.0);

    private void OnNoUse(TouchEvent touch)
    {
        if (_NoUseEvent) Finger.Stop();
        (_NoUseTouchTime, _NoUseEvent) = (0, false);
    }

    private IMsgRst RefashCoin(MsgInt coins)
    {
        for (int i = 0; i < _Data.Count; i++) _Data[i].RefashCoin(CoinsInFlight.Shown(coins._Value));
        return MsgRstInt.One;
    }

    private IMsgRst OnChangeLge(IMsg msg)
    {
        for (int i = 0; i < _Data.Count; i++) _Data[i].ChangeLge();
        return MsgRstInt.One;
    }
}
