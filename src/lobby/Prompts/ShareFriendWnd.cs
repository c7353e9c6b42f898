/*
 * Invites the player to share the game; its shining button sends OnShare, which ShareMgr answers
 * by filling the clipboard, and then closes the window.
 */
namespace JyCommon;

/// <summary>The invitation to share the game.</summary>
internal sealed class ShareFriendWnd : LobbyWnd
{
    public override string _WndName => "FriendWnd";

    public override BannerMask _CanShowAdsBanner => BannerMask.BigBottom;

    protected override void OnOpen()
    {
        SetTitle("分享![大]");
        _Wnd.Child("_DescLab")._MText = "这是一个很棒的游戏！";

        Component share = _Wnd.Child<Component>("_ShareBtn");
        ShaderUtils.SetFlash(share.Child<Image>("bgimg"));
        share._MText = "现在分享！";
        share.OnClick(() =>
        {
            Msg.Send(MsgID.OnShare);
            Close();
        });
        base.OnOpen();
    }
}
