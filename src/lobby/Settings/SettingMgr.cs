/*
 * Binds the messages that open the settings, the language picker, the guide and the privacy page,
 * and composes the feedback mail. The two windows are created once, with the manager, and serve
 * every opening.
 */
namespace JyCommon;

/// <summary>Opens the settings and the language picker, and leads to the feedback mail and the privacy page.</summary>
public sealed class SettingMgr : MessagerBase, IMgr
{
    private const string ProductName = "Pomelu";
    private const int BlankLines = 5;
    private const int RuleLength = 51;

    private readonly SettingWnd _UI = new();
    private readonly LanguageWnd _LanguageWnd = new();

    public void InitMgr()
    {
        this.BindDone(MsgID.OpenSettingWnd, _UI.Open);
        this.BindDone(MsgID.OpenLanguageWnd, _LanguageWnd.Open);
        this.BindDone(MsgID.SendEmail, SendEmail);
        this.BindDone(MsgID.OpenHelpWnd, () => Msg.Send(MsgInt2.OpenGuide, 0, 1));
        this.BindDone(MsgID.OpenPrivacyURL, () => SDKUtils.inst.JumpAppStoreUrl(AppParam._PrivacyURL));
    }

    private static void SendEmail()
    {
        // The blank lines leave the player room to write above the rule; below it stand the name,
        // version and package, with a request not to alter them.
        string body = new string('\n', BlankLines) + string.Join(
            '\n', new string('-', RuleLength), ProductName, Runtime.Version, SDKUtils.inst._PackageName, Say("请勿修改水平线下方的内容，谢谢"));
        SDKUtils.inst.SendEmail(AppSettings.SupportEmail, Say("反馈"), body, Say("您的手机没有可使用的邮件应用程序"));

        static string Say(string key) => MutilLge.GetValue(key) ?? "";
    }
}
