namespace JyCommon;

/// <summary>A window of the lobby's, laid out in the package "Game".</summary>
internal abstract class LobbyWnd : UIBase
{
    public const string Package = "Game";

    public override string _PkgName => Package;

    protected void SendOnClick(string button, MsgID message) => _Wnd.Child(button).OnClick(() => Msg.Send(message));
}
