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
    public void Bind(MsgID id, MsgHandler handler)
    {
        if (_Data.TryAdd(id, handler)) MessageCenter.Changed();
    }

    /// <summary>Binds a handler that reads no payload and gives no result.</summary>
    public void Bind(MsgID id, Action handler) => Bind(id, _ =>
    {
        handler();
        return null;
    });

    /// <summary>Binds a handler that reads the payload of its message.</summary>
    public void Bind<TPayload>(Message<TPayload> message, Func<TPayload, IMsgRst?> handler) where TPayload : class, IMsg =>
        Bind(message.Id, msg => handler((TPayload)msg));

    /// <summary>Binds a handler that reads the payload of its message and gives no result.</summary>
    public void Bind<TPayload>(Message<TPayload> message, Action<TPayload> handler) where TPayload : class, IMsg =>
        Bind(message, payload =>
        {
            handler(payload);
            return null;
        });

    /// <summary>Binds a handler of a message that may also come without its payload, or with another; it then reads null.</summary>
    public void BindOptional<TPayload>(Message<TPayload> message, Func<TPayload?, IMsgRst?> handler) where TPayload : class, IMsg =>
        Bind(message.Id, msg => handler(msg as TPayload));

    /// <summary>Binds a message that comes with a payload of one of two kinds. Any other payload is ignored.</summary>
    public void Bind<TOne, TOther>(Message<TOne> one, Message<TOther> other, Action<TOne> onOne, Action<TOther> onOther)
        where TOne : class, IMsg
        where TOther : class, IMsg
    {
        if (one.Id != other.Id) throw new ArgumentException($"{one.Id} and {other.Id} are two messages.", nameof(other));
        Bind(one.Id, msg =>
        {
            if (msg is TOne first) onOne(first);
            else if (msg is TOther second) onOther(second);
            return null;
        });
    }

    public bool TryValue(MsgID id, [NotNullWhen(true)] out MsgHandler? handler) => _Data.TryGetValue(id, out handler);

    /// <summary>Joins the bus. It runs before the body of the subclass's constructor.</summary>
    protected virtual void InitBind() => MessageCenter._BindMessger(this);

    protected virtual IMsgRst? _ScreenSwith(IMsg msg) => null;

    protected virtual IMsgRst? _UpdateTheme(IMsg msg) => null;
}
