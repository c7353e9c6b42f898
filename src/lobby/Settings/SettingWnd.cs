namespace JyCommon;

/// <summary>The settings. It keeps no state: the switches are read from their managers at every opening.</summary>
internal sealed class SettingWnd : LobbyWnd
{
    public override string _WndName => "SettingWnd";

    public override void ChangeLge()
    {
        SetTitle("设置！");
        _Wnd.Child("_LanguageBtn").Icon = LgeMgr._CurLGImgURL;
    }

    protected override void OnOpen()
    {
        Switches.Wire(_Wnd);
        SendOnClick("_PrivacyBtn", MsgID.OpenPrivacyURL);
        SendOnClick("_ContactUs", MsgID.SendEmail);
        SendOnClick("_LanguageBtn", MsgID.OpenLanguageWnd);
        base.OnOpen();
    }
}
