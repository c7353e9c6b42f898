using System.Globalization;

namespace JyCommon;

/// <summary>A kind of result record. A reading that makes no sense for the kind is not supported.</summary>
public abstract class MsgRst<TSelf, TValue> : Pooled, IMsgRst where TSelf : MsgRst<TSelf, TValue>, new()
{
    public TValue _Result { get; private set; } = default!;

    public virtual long _L => throw new NotSupportedException();

    public int _I => unchecked((int)_L);

    public virtual bool _B => _L != 0;

    public string _S => Convert.ToString(_Result, CultureInfo.InvariantCulture) ?? "";

    public virtual float _F => _L;

    public static TSelf Get(TValue value)
    {
        TSelf result = PoolsMgr.Get<TSelf>();
        result._Result = value;
        return result;
    }

    public override void Reset() => _Result = default!;
}

/// <summary>A count, or "done" and "not done": only exactly 1 reads as true.</summary>
public sealed class MsgRstInt : MsgRst<MsgRstInt, int>
{
    public static MsgRstInt One => Get(1);

    public static MsgRstInt Zero => Get(0);

    public override long _L => _Result;

    public override bool _B => _Result == 1;
}

public sealed class MsgRstFloat : MsgRst<MsgRstFloat, float>
{
    public override long _L => (long)_Result;

    public override bool _B => _Result == 1;

    public override float _F => _Result;
}

public sealed class MsgRstLong : MsgRst<MsgRstLong, long>
{
    public override long _L => _Result;
}

public sealed class MsgRstBool : MsgRst<MsgRstBool, bool>
{
    public override long _L => _Result ? 1 : 0;
}

public sealed class MsgRstStr : MsgRst<MsgRstStr, string>
{
    public override long _L => 0;
}

/// <summary>The live task list, which senders read through <c>_Result</c>.</summary>
public sealed class MsgRstListTaskData : MsgRst<MsgRstListTaskData, List<TaskData>>;
