/*
 * Binds the OpenSplash message to opening the one splash window, and answers it with zero.
 */
namespace JyCommon;

/// <summary>Opens the splash.</summary>
public sealed class SplashLogic : MessagerBase, IMgr
{
    private readonly SplashWnd _Wnd = new();

    public void InitMgr() => Bind(MsgID.OpenSplash, OpenSplash);

    private IMsgRst OpenSplash(IMsg msg)
    {
        _Wnd.Open();
        return MsgRstInt.Zero;
    }
}
