namespace Falling;

/// <summary>
/// The falling-blocks controller: it owns the game's window, and hands it the game's messages while it is open.
/// </summary>
public sealed class ZiravodEventListen : GameCoreBase
{
    public const int Tag = 5;

    private readonly ZiravodMainWnd _ZiravodMain = new();

    public override int _Tag => Tag;

    public override void InitMgr()
    {
        BindInGame(MsgID.TextTop, _TextTop);
        BindInGame(MsgID.TextTip, msg => _ZiravodMain._TextLoop.Tip(((MsgString)msg)._Value));
        Bind(MsgID.OpenZiravod, Start);
        BindInGame(MsgID.RefreshDropLink, _ => _ZiravodMain.Refresh());
        BindInGame(MsgID.ZiravodOnDrop, _ => _ZiravodMain.OnDrop());
        BindInGame(MsgID.ZiravodContinue, _ => _ZiravodMain._GameCenter.Continue());
        Bind(MsgID.ZiravodReStart, Restart);
        BindInGame(MsgID.ZiravodScore, _ => _ZiravodMain._UIMgr.RefreshScore());
        BindInGame(MsgID.ZiravodHnit, msg => Hnit((MsgInt2)msg));
        BindInGame(MsgID.ZiravodBack, _ => _ZiravodMain._DomDeskTop.Back());
        BindInGame(MsgID.ZiravodTouchEvent, _ => _ZiravodMain._HnitMgr.RestartIdleTime());
        BindInGame(MsgID.ZiravodAddLink, _ => _ZiravodMain._DomDeskTop.AddOneLink());
        Bind(MsgID.ZiravodClose, Close);
        base.InitMgr();
    }

    public override IMsgRst? Start(IMsg msg)
    {
        _ZiravodMain.Open();
        return base.Start(msg);
    }

    public override IMsgRst? Restart(IMsg msg)
    {
        if (_ZiravodMain._Exist) _ZiravodMain.Resrart();
        base.Start(msg);
        return base.Restart(msg);
    }

    public override IMsgRst? Close(IMsg msg)
    {
        _ZiravodMain.Close();
        return base.Close(msg);
    }

    /// <summary>Saves the board and goes to the lobby.</summary>
    internal static void Leave()
    {
        RecordData.Save();
        ZiraVodMgr.Clear(withEffects: false);
        Msg.Send(MsgID.OpenMain);
        Msg.Send(MsgID.ZiravodClose);
    }

    private void BindInGame(MsgID id, Action<IMsg> handler) => Bind(id, msg =>
    {
        if (_ZiravodMain._Exist) handler(msg);
        return null;
    });

    private void Hnit(MsgInt2 hint) => _ZiravodMain._HnitMgr.ShowHnit(key: hint._Value1, column: hint._Value2);

    private void _TextTop(IMsg msg)
    {
        if (msg is MsgInt line) _ZiravodMain._TextLoop.TopText(line._Value);
        else if (msg is MsgInt2Cb either) _ZiravodMain._TextLoop.TopText(either._Value1, either._Value2 != 0, either._Cb);
    }
}
