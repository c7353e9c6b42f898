namespace JyCommon;

/// <summary>A window of the lobby's, laid out in the package "Game".</summary>
internal abstract class LobbyWnd : UIBase
{
    public override string _PkgName => "Game";

    protected void SendOnClick(string button, MsgID message) => _Wnd.Child(button).OnClick(() => Msg.Send(message));
}
