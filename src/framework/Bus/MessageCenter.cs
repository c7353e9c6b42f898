namespace JyCommon;

/// <summary>The bus: synchronous and re-entrant. Its tick returns the results of past sends to their pools.</summary>
public sealed class MessageCenter : IMgr, ITime
{
    private static readonly List<IMessager> Members = [];
    private static readonly Queue<IMsgRst> SpentResults = [];

    public static void _BindMessger(IMessager member) => Members.Add(member);

    /// <summary>Calls every member's handler, in the order in which they joined, and gives the last one's result.</summary>
    public static IMsgRst? SendMessage(IMsg msg)
    {
        IMsgRst? result = null;

        // By index, because a handler may construct further members.
        for (int i = 0; i < Members.Count; i++)
        {
            if (!Members[i].TryValue(msg._ID, out MsgHandler? handler)) continue;
            result = handler(msg);
            if (result is not null) SpentResults.Enqueue(result);
        }

        PoolsMgr.Reset(msg);
        return result;
    }

    public void InitMgr() { }

    public bool OnUpdate(int tick)
    {
        while (SpentResults.TryDequeue(out IMsgRst? result)) PoolsMgr.Reset(result);
        return true;
    }
}
