namespace JyCommon;

/// <summary>The lobby's manager.</summary>
public sealed class MainLogic : MessagerBase, IMgr
{
    private readonly MainWnd _Wnd = new();
    private readonly ExitWnd _ExitWnd = new();

    public void InitMgr()
    {
        this.BindDone(MsgID.OpenMain, _Wnd.Open);
        Bind(MsgID.HideMain, _Wnd.Hide);
        Bind(MsgID.TaskRed, _ => MsgRstInt.One);
        this.BindDone(MsgID.OpenExitWnd, _ExitWnd.Open);
        Bind(MsgID.MainSelectGame, SelectGame);
    }

    private IMsgRst? SelectGame(IMsg msg)
    {
        if (_Wnd._Exist) _Wnd.SelectGame(((MsgInt)msg)._Value);
        return null;
    }
}
