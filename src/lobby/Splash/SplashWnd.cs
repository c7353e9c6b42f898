/*
 * Plays the logo's transition, whose end sets _CanClose. From then on each update asks for the
 * table status. The first true answer runs HandOver, which starts the managers, opens the main
 * window and closes the splash.
 */
namespace JyCommon;

/// <summary>Shows the logo, then starts the remaining managers and hands over to the lobby.</summary>
public sealed class SplashWnd : UIBase
{
    private const float PromptDelaySeconds = 0.1f;

    private bool _CanClose;

    public override string _PkgName => "SplashWnd";

    public override string _WndName => "SplashWnd";

    public override bool OnUpdate(int tick)
    {
        if (_CanClose && Msg.Send(MsgID.GetTableStatus) is { _B: true }) HandOver();
        return true;
    }

    protected override void OnShow()
    {
        SDKUtils.inst.SetAbOpen(true);
        Packages.ReadAhead(LobbyWnd.Package);
        _Wnd.Transition("show").Play(() => _CanClose = true);
    }

    protected override void OnClose()
    {
        SDKUtils.inst.SetAbOpen(false);
        SDKUtils.inst.GetPackageName();
        base.OnClose();
        Packages.Remove("UI/" + _PkgName);
    }

    private void HandOver()
    {
        // Cleared first, so that a later update can't hand over a second time.
        _CanClose = false;
        Msg.Send(MsgID.InitMgrCtrl);
        Msg.Send(MsgID.OpenMain);
        Tween.After(PromptDelaySeconds, () => Msg.Send(MsgID.AutoOpenWnd));
        Close();
    }
}
