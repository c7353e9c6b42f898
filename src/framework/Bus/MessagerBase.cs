using System.Diagnostics.CodeAnalysis;

namespace JyCommon;

/// <summary>The usual bus member: one handler for each message that it binds. It joins the bus when it is constructed.</summary>
public abstract class MessagerBase : IMessager
{
    private readonly Dictionary<MsgID, MsgHandler> _Data = [];

    protected MessagerBase()
    {
        Bind(MsgID.ScreenSwitch, _ScreenSwith);
        Bind(MsgID.ChangeTheme, _UpdateTheme);
        InitBind();
    }

    /// <summary>The first binding of a message stays; a later one is ignored.</summary>
    public void Bind(MsgID id, MsgHandler handler) => _Data.TryAdd(id, handler);

    /// <summary>Binds a handler that reads no payload and gives no result.</summary>
    public void Bind(MsgID id, Action handler) => Bind(id, _ =>
    {
        handler();
        return null;
    });

    public bool TryValue(MsgID id, [NotNullWhen(true)] out MsgHandler? handler) => _Data.TryGetValue(id, out handler);

    /// <summary>Joins the bus. It runs before the body of the subclass's constructor.</summary>
    protected virtual void InitBind() => MessageCenter._BindMessger(this);

    protected virtual IMsgRst? _ScreenSwith(IMsg msg) => null;

    protected virtual IMsgRst? _UpdateTheme(IMsg msg) => null;
}
