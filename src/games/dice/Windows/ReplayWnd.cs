/*
 * Asks for confirmation and restarts only after the window has closed. Confirm just raises a flag
 * and closes; OnClose reads the flag, so closing through _No leaves the game running.
 */
namespace Dice;

/// <summary>Asks before a restart.</summary>
internal sealed class ReplayWnd : UIBase
{
    private bool _restarts;

    public override string _PkgName => "Game";

    public override string _WndName => "ReplayWnd";

    public override BannerMask _CanShowAdsBanner => BannerMask.BigTop | BannerMask.Bottom;

    protected override void OnOpen()
    {
        // Cleared at opening, so a yes from an earlier showing can't restart the game.
        _restarts = false;
        _Wnd.Child("title")._MText = "你确定要重新开始吗？";
        _Wnd.Child("_No").OnClick(Close);
        _Wnd.Child("_Yes").OnClick(Confirm);
        base.OnOpen();
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (_restarts) GameCenter.Replay();
    }

    private void Confirm()
    {
        _restarts = true;
        Close();
    }
}
