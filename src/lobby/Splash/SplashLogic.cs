namespace JyCommon;

/// <summary>Opens the splash.</summary>
public sealed class SplashLogic : MessagerBase, IMgr
{
    private readonly SplashWnd _window = new();

    public void InitMgr() => Bind(MsgID.OpenSplash, OpenSplash);

    private IMsgRst OpenSplash(IMsg msg)
    {
        _window.Open();
        return MsgRstInt.Zero;
    }
}
