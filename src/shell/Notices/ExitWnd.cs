/*
 * Builds the quit dialog, whose OK button quits from the interstitial's callback, whatever result
 * that passes, and whose NO button only closes the window.
 */
namespace JyCommon;

/// <summary>Asks whether to quit.</summary>
public sealed class ExitWnd : UIBase
{
    public override string _PkgName => "Game";

    public override string _WndName => "ExitWnd";

    public override BannerMask _CanShowAdsBanner => BannerMask.BigTop | BannerMask.Bottom;

    protected override void OnOpen()
    {
        _Wnd.Child("title")._MText = "您要退出游戏吗？";
        _Wnd.Child("OKBtn").OnClick(() => Msg.ShowInterstitial(_ => Runtime.Quit()));
        _Wnd.Child("NOBtn").OnClick(Close);
        base.OnOpen();
    }
}
