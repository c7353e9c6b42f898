namespace JyCommon;

/// <summary>The bus: synchronous and re-entrant. Its tick returns the results of past sends to their pools.</summary>
public sealed class MessageCenter : IMgr, ITime
{
    private static readonly List<IMessager> _Msgr = [];
    private static readonly Queue<IMsgRst> _RecycleData = [];

    public static void _BindMessger(IMessager member) => _Msgr.Add(member);

    /// <summary>Calls every member's handler, in the order in which they joined, and gives the last one's result.</summary>
    public static IMsgRst? SendMessage(IMsg msg)
    {
        IMsgRst? result = null;

        // By index, because a handler may construct further members.
        for (int i = 0; i < _Msgr.Count; i++)
        {
            if (!_Msgr[i].TryValue(msg._ID, out MsgHandler? handler)) continue;
            result = handler(msg);
            if (result is not null) _RecycleData.Enqueue(result);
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
}
