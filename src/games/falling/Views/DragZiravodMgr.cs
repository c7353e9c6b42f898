namespace Falling;

/// <summary>
/// The drag of a block: a ghost follows the finger along the row, over lit columns, and the block goes where it is let go.
/// </summary>
internal static class DragZiravodMgr
{
    private const float HeldAlpha = 0.3f;
    private const float SnapSeconds = 0.05f;

    /// <summary>How far above the points the count of a chain pops up.</summary>
    private const float CountRise = 160;

    /// <summary>The highlights of the columns.</summary>
    private static Node[] _Selects = [];

    /// <summary>The ghosts, one for each width.</summary>
    private static Component[] _GridInfo = [];

    /// <summary>The ghost of this drag.</summary>
    private static Component _Current = null!;

    /// <summary>The lowest and the highest column that the ghost may take.</summary>
    private static (int Left, int Right) _reach;

    private static float _touchX;

    /// <summary>The drag layer. It moves with the board root, so a cell has the same place in both.</summary>
    public static Component _Root { get; private set; } = null!;

    /// <summary>The background's leftmost cell.</summary>
    public static Node _LeftGrid { get; private set; } = null!;

    /// <summary>The key of the only cell that a block may be slid to, while the lesson wants one.</summary>
    public static int? GuidedCell { get; set; }

    private static int GhostColumn => (int)MathF.Floor(_Current.X / ZiravodParam._Width + 0.5f);

    /// <summary>Takes up the board of a newly built window.</summary>
    public static void Init(Component board)
    {
        Component background = board.Child<Component>("_Background");
        UIGrid._Root = board.Child<Component>("_Root");
        UIFullEffect._Root = _Root = board.Child<Component>("_RootDrag");
        _LeftGrid = background.Child("_Grid1/n0");
        UIText._StartPos = background.Child("_Grid5/n4").Local2Global();
        UIGreat._StartPos = UIText._StartPos - new Vector2(0, CountRise);
        _Selects = [.. Enumerable.Range(0, BoardRules.Columns).Select(column => background.Child($"_Select{column}"))];
        _GridInfo = [.. Enumerable.Range(1, Block.MaxWidth).Select(BuildGhost)];
    }

    public static void DragStart(GridData data, float touchX)
    {
        Block block = data.Block;
        ZiravodParam._CAN_MOVE = false;
        data._UIGrid!._Grid.Alpha = HeldAlpha;
        _Current = _Root.Add(_GridInfo[block.Width - 1]);
        _Current.Controller("status").Page = block.Color;
        _Current.Position = ZiravodParam.CellAt(block.X, block.Y);
        (_touchX, _reach) = (touchX, BoardRules.Reach(ZiraVodMgr.Blocks(), block));
        SetSelect(block.X, block.Width);
    }

    public static void DragMove(GridData data, float touchX)
    {
        if (_reach.Left == _reach.Right) return;

        float x = _Current.X + touchX - _touchX;
        _Current.X = Math.Clamp(x, _reach.Left * ZiravodParam._Width, _reach.Right * ZiravodParam._Width);
        _Current.Visible = true;
        _touchX = touchX;
        SetSelect(GhostColumn, data.Block.Width);
    }

    /// <summary>Slides the block where the ghost is, unless the touch came to nothing.</summary>
    public static void DragEnd(GridData data, bool isCancelled)
    {
        UIGrid view = data._UIGrid!;
        Block target = data.Block with { X = GhostColumn };
        bool slides = !isCancelled && target != data.Block && CanDrop(target);
        view.SetEffect(HintArrow.None);
        (view._Grid.Alpha, view._Grid.Visible, _Current.Visible) = (1, !slides, slides);
        SetSelect(0, 0);

        // Undo takes back the last slide, so a touch that moved nothing keeps the one before.
        if (slides) ReturnBack.SetBack();
        if (slides) _Current.TweenMove(ZiravodParam.CellAt(target.X, target.Y), SnapSeconds).Then(() => MoveGrid(data, target));
        else ZiravodParam._CAN_MOVE = true;
    }

    private static bool CanDrop(Block target) => GuidedCell is null || GuidedCell == target.Key;

    private static Component BuildGhost(int width)
    {
        Component ghost = _Root.Add(UIGrid.Build(width));
        (ghost.Name, ghost.Visible) = ("Ghost", false);
        ghost.Controller("_Gray").On = true;
        return ghost;
    }

    /// <summary>Lights so many columns from one on, and no others.</summary>
    private static void SetSelect(int first, int count)
    {
        for (int column = 0; column < _Selects.Length; column++)
            _Selects[column].Visible = column >= first && column < first + count;
    }

    private static void MoveGrid(GridData data, Block target)
    {
        _Current.Visible = false;
        ZiraVodMgr.Move([data], [target]);
        data.SetXY();
        ZiraVodMgr._Insert = true;
        FullRemoveMgr._SubIndex = 0;
        Msg.Send(MsgID.ZiravodOnDrop);
    }
}
