/*
 * OnOpen builds the parts and OnShow puts them in a waiting state, then sends the start message
 * with OnLoad as its callback. OnLoad resumes the recorded board if there is one, and otherwise
 * starts a new game. Resrart clears the record before showing the window again, which steers
 * OnLoad to the new game.
 */
namespace Falling;

/// <summary>The game's window. Its parts are made anew with every build.</summary>
internal sealed class ZiravodMainWnd : UIBase
{
    public override string _PkgName => "Game";

    public override string _WndName => "ZiravodMain";

    public ZiravodUI _UIMgr { get; private set; } = null!;

    public ZiravodDesk _DomDeskTop { get; private set; } = null!;

    public ZiravodGameCenter _GameCenter { get; private set; } = null!;

    public ZiravodHnit _HnitMgr { get; private set; } = null!;

    public ZiravodGuide _GuideMgr { get; private set; } = null!;

    public TextLoop _TextLoop { get; private set; } = null!;

    public override bool OnUpdate(int tick)
    {
        _HnitMgr.OnUpdate(tick);
        return true;
    }

    /// <summary>A block has been slid.</summary>
    public void OnDrop()
    {
        Refresh();
        _HnitMgr.HideHnit();
        _GuideMgr.Status();
    }

    public void Refresh()
    {
        _GameCenter.LoopBlock();
        _UIMgr.Refresh();
    }

    /// <summary>Gives the game up for a new one.</summary>
    public void Resrart()
    {
        RecordData.Clear();
        Show();
    }

    protected override void OnOpen()
    {
        _UIMgr = new ZiravodUI(this);
        _DomDeskTop = new ZiravodDesk(this);
        _GameCenter = new ZiravodGameCenter(this);
        _HnitMgr = new ZiravodHnit(_Wnd);
        _GuideMgr = new ZiravodGuide(this);
        _TextLoop = new TextLoop(_Wnd);
        base.OnOpen();
    }

    protected override void OnShow()
    {
        // Shuts the input gate, so blocks ignore touches until something sets it true again.
        ZiravodParam._CAN_MOVE = false;
        BoardSteps.Cancel();
        ReturnBack.ClearBack();
        _HnitMgr.HideHnit();
        _GameCenter.RefreshWarning();
        _UIMgr.Start();
        Msg.Send(MsgInt2Cb.OpenZiravodStart, 0, 0, OnLoad);
    }

    private void OnLoad()
    {
        // The callback comes later, and the window may have closed in the meantime.
        if (!_Exist) return;

        if (RecordData.History()) Resume();
        else StartNewGame();
    }

    private void Resume()
    {
        ZiraVodFactory.Replay();
        // OnShow has started this part already; it starts again here now that the board has been
        // replayed.
        _UIMgr.Start();
        _DomDeskTop.LoadHistory();
        _GuideMgr.Start();
    }

    private void StartNewGame()
    {
        ZiraVodMgr.Replay();
        // Counts the game, restores the three continues and arms the celebration of a new best; a
        // resumed game skips this and keeps its stored count of continues.
        ZiravodParam.Start();
        ZiraVodFactory.Start();
        _UIMgr.Start();
        _DomDeskTop.Start();
    }
}
