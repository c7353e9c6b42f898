namespace Falling;

/// <summary>Runs the <see cref="Lesson"/> for as long as it is unfinished. Its board then plays on as a normal game.</summary>
internal sealed class ZiravodGuide
{
    private const float MaskMargin = 12;
    private const float ClosingTextSeconds = 8;

    private readonly ZiravodMainWnd _Mgr;
    private readonly Controller _Ctrl;

    /// <summary>The mask, which dims all but the rows of a step.</summary>
    private readonly Node _Image;

    private int _step;

    public ZiravodGuide(ZiravodMainWnd main)
    {
        _Mgr = main;
        _Ctrl = main._Wnd.Controller("_Guide");
        _Image = main._Wnd.Child("_Guide/_Mask");
        if (ZiravodParam._IsGuide) RecordData.Save(Lesson.Board, Lesson.FirstLink);
    }

    /// <summary>The pages of the window's "_Guide".</summary>
    private enum Page
    {
        NoLesson,
        Waiting,
        Slid,
    }

    /// <summary>Shows the step that is due, and locks every other move.</summary>
    public void Start()
    {
        if (!ZiravodParam._IsGuide) return;

        Lesson.Step step = Lesson.Steps[_step];
        int movable = Block.KeyOf(step.From, step.Row);
        Msg.Send(MsgInt.TextTop, _step);
        DragZiravodMgr.GuidedCell = Block.KeyOf(step.To, step.Row);
        foreach ((int key, GridData data) in ZiraVodMgr._Data) data._CanTouch = key == movable;

        ShowMask(step);
        Msg.Send(MsgInt2.ZiravodHnit, movable, step.To);
    }

    /// <summary>The step's slide has been made.</summary>
    public void Status()
    {
        if (!ZiravodParam._IsGuide) return;

        ZiraVodMgr._Link = Lesson.Steps[_step++].LinkAfter;
        _Ctrl.Page = (int)Page.Slid;
        HideText();
        if (_step == Lesson.Steps.Count) Finish();
    }

    private static void HideText() => Msg.Send(MsgInt.TextTop, TextLoop.Hidden);

    // The points of the last slide would fade on through the frame.
    private void ShowMask(Lesson.Step step)
    {
        CountPopup.CutAll();
        Vector2 corner = UIGrid._Root.LocalToGlobal(ZiravodParam.CellAt(0, step.TopRow));
        _Image.Position = _Image.Parent!.GlobalToLocal(corner) - new Vector2(MaskMargin);
        _Image.Height = step.MaskRows * ZiravodParam._Width + 2 * MaskMargin;
        _Ctrl.Page = (int)Page.Waiting;
    }

    private void Finish()
    {
        Msg.Send(MsgInt.TextTop, _step);
        Tween.After(ClosingTextSeconds, HideText).For(_Mgr._Wnd);
        ZiraVodFactory.Start();
        ZiravodParam._IsGuide = false;
        _Ctrl.Page = (int)Page.NoLesson;
        DragZiravodMgr.GuidedCell = null;
        foreach (GridData data in ZiraVodMgr._Data.Values) data._CanTouch = true;
        _Mgr._UIMgr.Refresh();
    }
}
