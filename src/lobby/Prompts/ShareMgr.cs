/*
 * Binds two messages: one opens the invitation, the other, also sent by its button, copies the
 * text.
 */
namespace JyCommon;

/// <summary>Shares the game through the clipboard, and invites the player to.</summary>
public sealed class ShareMgr : MessagerBase, IMgr
{
    private readonly ShareFriendWnd _Wnd = new();

    public void InitMgr()
    {
        this.BindDone(MsgID.OnShare, Share);
        this.BindDone(MsgID.OpenShareFriend, _Wnd.Open);
    }

    private static void Share()
    {
        // TrimEnd drops the space left over when there is no address.
        string text = $"{MutilLge.GetValue("据说IQ 130的才能可以达到这个水平！")} {AppSettings.ShareAddress}".TrimEnd();
        SDKUtils.inst.Clipboard(MutilLge.GetValue("分享") ?? "", text);
        Msg.CompleteTask(TaskType.Daily_Share);
    }
}
