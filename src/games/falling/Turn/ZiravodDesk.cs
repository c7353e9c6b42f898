namespace Falling;

/// <summary>Moves the board up: when a row is added, and when a kept board comes back.</summary>
internal sealed class ZiravodDesk
{
    private const int OpeningRows = 3;
    private const float RiseSeconds = 0.3f;
    private const float OpeningPauseSeconds = 0.1f;
    private const float ResumeSeconds = 1;

    private readonly ZiravodMainWnd _Mgr;
    private readonly Node _Background;

    public ZiravodDesk(ZiravodMainWnd main)
    {
        _Mgr = main;
        Component board = main._Wnd.Child<Component>("_Root");
        _Background = board.Child("_Background");
        DragZiravodMgr.Init(board);
    }

    /// <summary>Where the board root shows the newest row as the preview row.</summary>
    private float RestingY => _Background.Y + ZiravodParam._Width * (ZiravodParam._Rx - ZiraVodMgr._Link);

    private float BelowY => _Background.Y + _Background.Height;

    /// <summary>Raises the first rows of a new game.</summary>
    public void Start()
    {
        PlaceRoot(BelowY);
        StartMove(OpeningRows);
    }

    public void AddOneLink()
    {
        ZiraVodMgr.InsertLink();
        MoveUp(RiseSeconds, _Mgr._GameCenter.LoopBlock);
    }

    /// <summary>
    /// Shows a saved board. It was saved at the end of a turn, and goes on from there, with its warning or its refill.
    /// </summary>
    public void LoadHistory()
    {
        if (ZiravodParam._IsGuide)
        {
            PlaceViews();
            PlaceRoot(RestingY);
            ZiravodParam._CAN_MOVE = true;
        }
        else
        {
            PlaceRoot(BelowY);
            MoveUp(ResumeSeconds, _Mgr._GameCenter.LoopEnd);
        }
    }

    /// <summary>Shows the board that an undo has brought back.</summary>
    public void Back()
    {
        _Mgr._GameCenter.RefreshWarning();
        PlaceRoot(BelowY);
        MoveUp(RiseSeconds, () => ZiravodParam._CAN_MOVE = true);
    }

    private static void PlaceRoot(float y) => UIGrid._Root.Y = DragZiravodMgr._Root.Y = y;

    private void StartMove(int rows)
    {
        if (rows == 1)
        {
            AddOneLink();
            return;
        }

        ZiraVodMgr.InsertLink();
        MoveUp(RiseSeconds, () => BoardSteps.After(OpeningPauseSeconds, () => StartMove(rows - 1)));
    }

    private void MoveUp(float seconds, Action arrived)
    {
        ZiravodParam._CAN_MOVE = false;
        PlaceViews();
        Tween.Value(UIGrid._Root.Y, RestingY, seconds, PlaceRoot).For(UIGrid._Root).Then(arrived);
    }

    private void PlaceViews()
    {
        _Mgr._HnitMgr.HideHnit();
        foreach (GridData data in ZiraVodMgr._Data.Values) data.SetXY();
    }
}
