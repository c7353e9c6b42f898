/*
 * Keeps one StopWnd and opens it whenever OpenStopWnd is sent.
 */
namespace JyCommon;

/// <summary>Opens the idle screen.</summary>
public sealed class StopMgr : MessagerBase, IMgr
{
    private readonly StopWnd _Wnd = new();

    public void InitMgr() => Bind(MsgID.OpenStopWnd, _Wnd.Open);
}
