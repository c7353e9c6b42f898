/*
 * Asks the player to rate the game; its button sends SendGood, which GoodMgr answers by opening
 * the store page and remembering that, and then closes the window.
 */
namespace JyCommon;

/// <summary>The request for a rating.</summary>
internal sealed class GoodWnd : LobbyWnd
{
    public override string _WndName => "GoodWnd";

    public override BannerMask _CanShowAdsBanner => BannerMask.BigBottom;

    public override void ChangeLge()
    {
        SetTitle("好评");
        _Wnd.Child("_DescLab").MTextFormat("如果您喜欢我们的游戏，{0}请给我们好评！", "\n");
    }

    protected override void OnOpen()
    {
        _Wnd.Child("_GoodBtn").OnClick(() =>
        {
            Msg.Send(MsgID.SendGood);
            Close();
        });
        base.OnOpen();
    }
}
