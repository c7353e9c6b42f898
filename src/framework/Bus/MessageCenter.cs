namespace JyCommon;

/// <summary>The bus: synchronous and re-entrant. Its tick returns the results of past sends to their pools.</summary>
public sealed class MessageCenter : IMgr, ITime
{
    private static readonly List<IMessager> _Msgr = [];
    private static readonly Queue<IMsgRst> _RecycleData = [];

    /// <summary>For each message sent since the bus last changed, the members that handle it, in the order in which they joined.</summary>
    private static readonly Dictionary<MsgID, Handling[]> Handlers = [];

    /// <summary>Counts the members that have joined and the messages that they have bound.</summary>
    private static int _changes;

    public static void _BindMessger(IMessager member)
    {
        _Msgr.Add(member);
        Changed();
    }

    /// <summary>Tells the bus that a member handles a message that it didn't before.</summary>
    internal static void Changed()
    {
        _changes++;
        Handlers.Clear();
    }

    /// <summary>Calls every member's handler, in the order in which they joined, and gives the last one's result.</summary>
    public static IMsgRst? SendMessage(IMsg msg)
    {
        IMsgRst? result = null;
        int changes = _changes;
        Handling[] handlers = HandlersOf(msg._ID);
        for (int i = 0; i < handlers.Length; i++)
        {
            result = Handle(handlers[i].Handler, msg);

            // A handler may construct further members, or bind the message: those after it are asked as the bus is now.
            if (_changes != changes)
            {
                for (int member = handlers[i].Member + 1; member < _Msgr.Count; member++)
                {
                    if (_Msgr[member].TryValue(msg._ID, out MsgHandler? handler)) result = Handle(handler, msg);
                }

                break;
            }
        }

        PoolsMgr.Reset(msg);
        return result;
    }

    public void InitMgr() { }

    public bool OnUpdate(int tick)
    {
        while (_RecycleData.TryDequeue(out IMsgRst? result)) PoolsMgr.Reset(result);
        return true;
    }

    private static IMsgRst? Handle(MsgHandler handler, IMsg msg)
    {
        IMsgRst? result = handler(msg);
        if (result is not null) _RecycleData.Enqueue(result);
        return result;
    }

    private static Handling[] HandlersOf(MsgID id)
    {
        if (Handlers.TryGetValue(id, out Handling[]? handlers)) return handlers;

        var found = new List<Handling>();
        for (int member = 0; member < _Msgr.Count; member++)
        {
            if (_Msgr[member].TryValue(id, out MsgHandler? handler)) found.Add(new Handling(member, handler));
        }

        return Handlers[id] = [.. found];
    }

    /// <summary>A member's place on the bus, and its handler of a message.</summary>
    private readonly record struct Handling(int Member, MsgHandler Handler);
}
