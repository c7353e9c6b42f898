namespace Falling;

/// <summary>The view of one block, for as long as the block is on the board. It hands its touches to the drag.</summary>
internal sealed class UIGrid
{
    public const float GlideSeconds = 0.16f;

    private const double MinTouchGapSeconds = 0.2;

    /// <summary>The game time of the last touch that got through.</summary>
    private static double _TouchTime = double.NegativeInfinity;

    private readonly GridData _data;

    /// <summary>The sparkle of a lightning block.</summary>
    private readonly UIGraph? _UIGraph;

    private int _shownRow;
    private bool _Touching;

    public UIGrid(GridData data)
    {
        _data = data;
        _Grid = _Root.Add(Build(data.Block.Width));
        _Grid.Controller("status").Page = data.Block.Color;
        _Grid.TouchBegan += OnTouchBegan;
        _Grid.TouchMoved += OnTouchMoved;
        _Grid.TouchEnded += OnTouchEnded;
        if (data.Block.IsLightning) _UIGraph = UIGraph.Get(_Grid.Child<Component>("_Blank"));
    }

    /// <summary>The board root, which holds every view and moves up with the rows.</summary>
    public static Component _Root { get; set; } = null!;

    public Component _Grid { get; }

    /// <summary>The top left corner on the stage.</summary>
    public Vector2 GlobalCorner => _Grid.Local2Global();

    private Vector2 Cell => ZiravodParam.CellAt(_data.Block.X, _data.Block.Y);

    public static Component Build(int width) => Packages.Create("Game", $"_UIGrid{width}");

    public void Place() => (_Grid.Position, _Grid.Visible, _shownRow) = (Cell, true, _data.Block.Y);

    /// <summary>Glides to the block's row. False when the view is in that row already.</summary>
    public bool TwennMove()
    {
        if (_shownRow == _data.Block.Y) return false;

        _shownRow = _data.Block.Y;
        _Grid.TweenMove(Cell, GlideSeconds).Eased(Ease.QuadIn).Then(() => _Grid.Transition("_DropEnd").Play());
        return true;
    }

    public void SetEffect(HintArrow arrow)
    {
        _Grid.Controller("_Jiantou").Page = (int)arrow;
        _Grid.Transition("_Left").Stop();
        _Grid.Transition("_Right").Stop();
        if (arrow == HintArrow.None) return;

        _Grid.BringToFront();
        _Grid.Transition(arrow == HintArrow.Left ? "_Left" : "_Right").Play();
    }

    /// <summary>The block's lightning goes off.</summary>
    public void LightEffect() => _Grid.Transition("_Light").Play();

    /// <summary>The block has been struck by lightning.</summary>
    public void FadeEffect() => _Grid.Transition("_Fade").Play();

    public void Dispose()
    {
        PoolsMgr.Reset(_UIGraph);
        _Grid.Dispose();
    }

    private void OnTouchBegan(TouchEvent touch)
    {
        Msg.Send(MsgID.ZiravodTouchEvent);
        if (!ZiravodParam._CAN_MOVE || Time.Now - _TouchTime < MinTouchGapSeconds) return;

        _TouchTime = Time.Now;
        if (!_data._CanTouch) return;

        _Touching = true;
        DragZiravodMgr.DragStart(_data, touch.Position.X);
        touch.StopPropagation();
    }

    private void OnTouchMoved(TouchEvent touch)
    {
        if (_Touching) DragZiravodMgr.DragMove(_data, touch.Position.X);
    }

    private void OnTouchEnded(TouchEvent touch)
    {
        if (!_Touching) return;

        _Touching = false;
        Msg.PlaySound("木块爆炸-点击木块");
        DragZiravodMgr.DragEnd(_data, touch.IsCancelled);
    }
}
