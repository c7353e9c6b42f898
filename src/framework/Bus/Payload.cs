namespace JyCommon;

/// <summary>A kind of request record. <typeparamref name="TValues"/> is what it carries: one value, or a tuple.</summary>
public abstract class Payload<TSelf, TValues> : Pooled, IMsg where TSelf : Payload<TSelf, TValues>, new()
{
    public MsgID _ID { get; private set; }

    protected TValues Values { get; private set; } = default!;

    public override void Reset() => (_ID, Values) = (default, default!);

    protected static TSelf Take(MsgID id, TValues values)
    {
        TSelf record = PoolsMgr.Get<TSelf>();
        (record._ID, record.Values) = (id, values);
        return record;
    }
}
