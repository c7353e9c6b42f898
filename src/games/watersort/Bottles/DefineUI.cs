namespace WaterSort;

/// <summary>One bottle on the screen: its glass and liquid, lifting and lowering, and the tutorial's arrows.</summary>
internal sealed partial class DefineUI : Pooled
{
    /// <summary>The value of <see cref="_Poureding"/> while the bottle pours or is being lowered.</summary>
    public const int Moving = -1;

    private const float LiftSeconds = 0.2f;
    private const float LowerSeconds = 0.25f;

    private static readonly Vector2 TopCenter = new(0.5f, 0);

    private DefinePanel _Panel = null!;
    private int _BottleType = -1;
    private Node? _Arrow;
    private Node? _BigArrow;
    private Tween? _move;

    public Component _Box { get; private set; } = null!;

    /// <summary>What lies behind the glass: the liquid, and streams that run into it.</summary>
    public Component _BoxRoot { get; private set; } = null!;

    public Glass Glass { get; private set; } = null!;

    public LiquidView LiquidView { get; private set; } = null!;

    public WaterLayers _Waters { get; } = new();

    public BottleSlot Slot { get; private set; }

    /// <summary>The middle of the bottle's place, where the tutorial's finger taps.</summary>
    public Vector2 _TouchXY { get; private set; }

    /// <summary>The bottle's place and half the gaps around it, up to where it stands when lifted, in the panel's units.</summary>
    private (Vector2 From, Vector2 To) _TouchArea;

    /// <summary>0 while idle or lifted, <see cref="Moving"/>, or the number of pours on their way in.</summary>
    public int _Poureding { get; private set; }

    /// <summary>The drawn size as a part of the picture's.</summary>
    public float Zoom => _Box.Width / Glass.Inside.Size.X;

    private float _WaterHeight => (int)((_Box.Child("_BottomPoint2").Y - _Box.Child("_Top").Y) / Bottle._Count);

    /// <summary>The position of the box at rest, whichever point of it is the pivot.</summary>
    private Vector2 _JsStartXY => Slot._StartXY + (_Box.Pivot - TopCenter) * _Box.Size;

    public static DefineUI Get(DefinePanel panel)
    {
        DefineUI view = PoolsMgr.Get<DefineUI>();
        view._Panel = panel;
        return view;
    }

    /// <summary>Stands the bottle at its place in the selected skin. It must be at rest.</summary>
    public void RefashTheme(Component panelRoot, BottleLayout layout, int index, Bottle bottle)
    {
        if (_BottleType != BottleThemeData._SelectBottleType) BuildBox(BottleThemeData._SelectBottleType);

        Slot = layout.SlotOf(index);
        _TouchXY = Slot._StartXY + new Vector2(0, layout._BottleSize.Y / 2);
        foreach (Node child in _Box.Children) child.Position *= layout._RealBottleSize / _Box.Size;
        (_Box.Size, _Box.Position) = (layout._RealBottleSize, Slot._StartXY);
        Vector2 halfGap = (layout._BottleSize - layout._RealBottleSize) / 2;
        _TouchArea = (Slot._StartXY - new Vector2(layout._BottleSize.X / 2, Math.Max(halfGap.Y, _WaterHeight)),
            Slot._StartXY + new Vector2(layout._BottleSize.X / 2, layout._RealBottleSize.Y + halfGap.Y));
        panelRoot.Add(_Box);
        RefashData(bottle);
    }

    public bool Covers(Vector2 point) =>
        point.X >= _TouchArea.From.X && point.X < _TouchArea.To.X && point.Y >= _TouchArea.From.Y && point.Y < _TouchArea.To.Y;

    public void RefashData(Bottle bottle)
    {
        _Waters.RefashData(bottle);
        LiquidView.Refresh();
    }

    public void Select()
    {
        _Box.BringToFront();
        MoveTo(_JsStartXY - new Vector2(0, _WaterHeight), LiftSeconds);
        Dismiss(ref _BigArrow);
    }

    public void DisSelect()
    {
        _Poureding = Moving;
        MoveTo(_JsStartXY, LowerSeconds).Then(() => _Poureding = 0);
    }

    /// <summary>Drops whatever the bottle is doing.</summary>
    public void Halt()
    {
        _Box.KillTweens();
        if (_DrawLine is not null) Msg.Send(MsgID.StopLoopSound);
        StopStream();
        (_Poureding, _PullWaterNum) = (0, 0);
        (_Box.Pivot, _Box.Rotation, _Box.Alpha) = (TopCenter, 0, 1);
    }

    public void ShowArrow() => _Arrow ??= AddArrow("Arrow");

    public void ShowBigArrow() => _BigArrow ??= AddArrow("引导箭头");

    /// <summary>The box stays with the view, for the next level.</summary>
    public override void Reset()
    {
        Halt();
        Dismiss(ref _Arrow);
        Dismiss(ref _BigArrow);
        _Box.RemoveFromParent();
    }

    private static void Dismiss(ref Node? arrow)
    {
        arrow?.Dispose();
        arrow = null;
    }

    private void BuildBox(int type)
    {
        if (_BottleType >= 0)
        {
            Reset();
            _Box.Dispose();
        }

        (_BottleType, _Box) = (type, Packages.Create("Game", $"试管_{type}"));
        (_Box.Touchable, _Box.Pivot, _Box.PivotIsAnchor) = (false, TopCenter, true);
        Glass = Glass.Of(type, _Box);
        _BoxRoot = _Box.Child<Component>("root");
        LiquidView = _BoxRoot.Add(new LiquidView(Glass, _Waters, _Box) { Size = _Box.Size, Follow = Follow.Size });
        Liquid.LoadAll();
    }

    private Tween MoveTo(Vector2 position, float seconds)
    {
        _move?.Kill();
        return _move = _Box.TweenMove(position, seconds);
    }

    private Component AddArrow(string item)
    {
        Component arrow = _Box.Add(Packages.Create("Game", item));
        arrow.Position = _Box.Size * TopCenter;
        return arrow;
    }

    /// <summary>The small arrow marks the target of a guided pour, so its going means that the pour is over.</summary>
    private void DestroyArrow()
    {
        if (_Arrow is null) return;
        Dismiss(ref _Arrow);
        Msg.Send(MsgID.NextGuide1);
    }
}
