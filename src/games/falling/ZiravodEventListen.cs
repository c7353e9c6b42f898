/*
 * Routes messages to the parts of one window that is kept for the controller's whole life. InitMgr
 * makes the bindings; those for play go through BindInGame or InGame, which look at the window's
 * state when a message arrives. Opening, restarting and closing are bound directly, so they also
 * get through while the window is closed. Leave is static and reaches the instance by sending the
 * close message.
 */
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
        // The type arguments choose between the two ShowTopText overloads: one takes a plain text,
        // the other adds a flag and a callback.
        Bind(MsgInt.TextTop, MsgInt2Cb.TextTop, InGame<MsgInt>(ShowTopText), InGame<MsgInt2Cb>(ShowTopText));
        BindInGame(MsgString.TextTip, tip => _ZiravodMain._TextLoop.Tip(tip._Value));
        Bind(MsgID.OpenZiravod, Start);
        BindInGame(MsgID.RefreshDropLink, () => _ZiravodMain.Refresh());
        // Handlers look the part up through the window at each call. OnOpen replaces the parts, so
        // a handler holding one directly would go on talking to the old one.
        BindInGame(MsgID.ZiravodOnDrop, () => _ZiravodMain.OnDrop());
        BindInGame(MsgID.ZiravodContinue, () => _ZiravodMain._GameCenter.Continue());
        Bind(MsgID.ZiravodReStart, Restart);
        BindInGame(MsgID.ZiravodScore, () => _ZiravodMain._UIMgr.RefreshScore());
        BindInGame(MsgInt2.ZiravodHnit, Hnit);
        BindInGame(MsgID.ZiravodBack, () => _ZiravodMain._DomDeskTop.Back());
        BindInGame(MsgID.ZiravodTouchEvent, () => _ZiravodMain._HnitMgr.RestartIdleTime());
        BindInGame(MsgID.ZiravodAddLink, () => _ZiravodMain._DomDeskTop.AddOneLink());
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
        // With the window closed only the base calls run, as Resrart needs the parts that OnOpen
        // makes.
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
        // The save comes first, because the next step clears the blocks it is meant to record.
        RecordData.Save();
        ZiraVodMgr.Clear(withEffects: false);
        Msg.Send(MsgID.OpenMain);
        Msg.Send(MsgID.ZiravodClose);
    }

    // In-game messages that come while the window is closed are dropped.
    private void BindInGame(MsgID id, Action handler) => Bind(id, () =>
    {
        // The test belongs inside the lambda: binding happens once, but the window opens and
        // closes afterwards.
        if (_ZiravodMain._Exist) handler();
    });

    private void BindInGame<TPayload>(Message<TPayload> message, Action<TPayload> handler) where TPayload : class, IMsg =>
        Bind(message, InGame(handler));

    private Action<TPayload> InGame<TPayload>(Action<TPayload> handler) => payload =>
    {
        if (_ZiravodMain._Exist) handler(payload);
    };

    private void Hnit(MsgInt2 hint) => _ZiravodMain._HnitMgr.ShowHnit(key: hint._Value1, column: hint._Value2);

    private void ShowTopText(MsgInt text) => _ZiravodMain._TextLoop.TopText(text._Value);

    /// <summary>A text on the second line, which fades, and calls back when it has.</summary>
    private void ShowTopText(MsgInt2Cb text) => _ZiravodMain._TextLoop.TopText(text._Value1, text._Value2 != 0, text._Cb);
}
