namespace WaterSort;

/// <summary>The bottles of the game window: it lays them out, turns taps into pours, and keeps the model in step.</summary>
internal sealed class DefinePanel
{
    private const float FadeDelaySeconds = 0.3f;
    private const float FadeSeconds = 0.5f;
    private const int GuideTaps = 9999;
    private const int GuideTapStyle = 2;
    private const int TestedView = 4;

    private readonly List<DefineUI> _Defines = [];
    private readonly GameWnd _GameWnd;
    private readonly Component _Root;
    private readonly Component _shelves;
    private readonly Node _Center;

    /// <summary>While the tutorial forces a bottle, every tap means that one; else -1.</summary>
    private int _GuideIndex = -1;

    public DefinePanel(GameWnd window)
    {
        _GameWnd = window;
        _Root = window._Wnd.Child<Component>("root");
        _shelves = window._Wnd.Child<Component>("shelves");
        _Center = window._Wnd.Child("center");
        _Root.Clicked += OnClick;
    }

    public IReadOnlyList<DefineUI> Views => _Defines;

    /// <summary>The lifted bottle.</summary>
    public DefineUI? _Select { get; private set; }

    /// <summary>Whether any bottle is pouring, being filled or being lowered.</summary>
    public bool _HavePoureding => _Defines.Exists(static view => view._Poureding != 0);

    /// <summary>Lays the bottles out afresh and shows a position in them.</summary>
    public void Sync2UI(BottleGroup group)
    {
        var layout = new BottleLayout(group._Count, group._Column, BottleThemeData._RealSize, BottleThemeData._OffSet,
            _Center.TopLeft + _Center.Size / 2, new Vector2(Stage.Width, _Center.Height));
        Shelves.Build(_shelves, layout);

        // All stop before any is rebuilt, since a stream belongs to one bottle and lies in another.
        _Select = null;
        _Defines.ForEach(view => view.Halt());
        ReleaseFrom(group._Count);
        for (int i = 0; i < group._Count; i++)
        {
            if (i == _Defines.Count) _Defines.Add(DefineUI.Get(this));
            _Defines[i].RefashTheme(_Root, layout, i, group[i]);
        }
    }

    /// <summary>Lays out again in mid-level: a new bottle fades in, and a pour under way ends at once.</summary>
    public void RefashTheme(BottleGroup group)
    {
        (int known, bool wasBusy) = (_Defines.Count, _HavePoureding);
        Sync2UI(group);
        foreach (DefineUI added in _Defines.Skip(known))
        {
            added._Box.Alpha = 0;
            added._Box.TweenAlpha(1, FadeSeconds).Delayed(FadeDelaySeconds);
        }

        if (wasBusy) SetWin();
    }

    /// <summary>Shows another position in the bottles as they stand. A lifted one stays lifted.</summary>
    public void RefashData(BottleGroup group)
    {
        for (int i = 0; i < group._Count; i++) _Defines[i].RefashData(group[i]);
    }

    public void Sync2Data() => _GameWnd._listen.Sync2Data(_Defines.ConvertAll(view => view._Waters));

    public void SetWin()
    {
        if (!_HavePoureding) _GameWnd._listen.SetWin();
    }

    public void OnUpdate(int tick)
    {
        foreach (DefineUI view in _Defines) view.OnUpdate(tick);
    }

    public void Reset() => ReleaseFrom(0);

    /// <summary>Forces all taps onto one bottle, and points at it.</summary>
    public void OnWaterGuide(int index, GuideArrow arrow)
    {
        _GuideIndex = index;
        Finger.OnTouch(_Root.LocalToGlobal(_Defines[index]._TouchXY), null, GuideTaps, GuideTapStyle);
        if (arrow == GuideArrow.Small) _Defines[index].ShowArrow();
        else if (arrow == GuideArrow.Big) _Defines[index].ShowBigArrow();
    }

    public void TestPullBottle(int angle, int seconds) => _Defines.ForEach(view => view.Rotate(angle, seconds));

    /// <summary>Turns the pouring look of the fifth bottle's top layer on or off; turning it off reports on the layer.</summary>
    public void TestWaterEffect(bool pouring)
    {
        if (_Defines.ElementAtOrDefault(TestedView) is not { } view || view._Waters.TopWater() is not { } layer) return;

        layer.IsPouring = pouring;
        view.LiquidView.Refresh();
        if (pouring) return;

        float surface = view.Glass.SurfaceY(view._Waters.Fill);
        var size = new Vector2(view.Glass.Outline.WidthAt(surface), view.Glass.SurfaceY(0) - view.Glass.SurfaceY(layer.Fill));
        Log.Error($"Top layer: alpha {view._Box.Alpha}, size {size * view.Zoom}, "
            + $"position {new Vector2(view._Box.Width / 2, surface * view.Zoom)}, colour {Liquid.Of(layer._ColorIndex).Color}");
    }

    private void ReleaseFrom(int index)
    {
        while (_Defines.Count > index)
        {
            PoolsMgr.Reset(_Defines[^1]);
            _Defines.RemoveAt(_Defines.Count - 1);
        }
    }

    private void OnClick(TouchEvent touch)
    {
        if (_GameWnd._listen.IsWin()) return;
        touch.StopPropagation();

        Vector2 point = _Root.GlobalToLocal(touch.Position);
        DefineUI? tapped = _GuideIndex >= 0 ? _Defines[_GuideIndex] : _Defines.Find(view => view.Covers(point));
        if (tapped is null)
        {
            PutBack();
            return;
        }

        // A bottle on its way takes no tap, and passes none to its neighbour.
        if (tapped._Poureding == DefineUI.Moving) return;

        if (tapped == _Select)
        {
            tapped.DisSelect();
            _Select = null;
        }
        else if (_Select is not null)
        {
            PourInto(tapped);
        }
        else if (tapped._Poureding == 0)
        {
            Lift(tapped);
        }
    }

    private void PutBack()
    {
        _Select?.DisSelect();
        _Select = null;
    }

    private void Lift(DefineUI view)
    {
        _Select = view;
        view.Select();
        Msg.PlaySound("water-点击瓶子");
        _GameWnd._listen.NextGuide();
    }

    private void PourInto(DefineUI target)
    {
        _GameWnd.StopGuide();
        if (_GuideIndex >= 0) (Stage.Root.Touchable, _GuideIndex) = (false, -1);
        _Select = _Select!.Pour(target);
    }
}
