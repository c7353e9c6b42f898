namespace JyCommon;

/// <summary>The lobby's manager.</summary>
public sealed class MainLogic : MessagerBase, IMgr
{
    private readonly MainWnd _Wnd = new();
    private readonly ExitWnd _ExitWnd = new();

    public void InitMgr()
    {
        this.BindDone(MsgID.OpenMain, OpenMain);
        Bind(MsgID.HideMain, _Wnd.Hide);
        Bind(MsgID.TaskRed, _ => MsgRstInt.One);
        this.BindDone(MsgID.OpenExitWnd, _ExitWnd.Open);
        Bind(MsgInt.MainSelectGame, SelectGame);
    }

    /// <summary>Whatever the player comes back from, a game or another page, its pictures are not needed in the lobby.</summary>
    private void OpenMain()
    {
        _Wnd.Open();
        Stage.TrimWhenStill();
    }

    private void SelectGame(MsgInt msg)
    {
        if (_Wnd._Exist) _Wnd.SelectGame(msg._Value);
    }
}
