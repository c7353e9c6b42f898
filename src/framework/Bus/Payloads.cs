/*
 * Defines the records that carry a request's values over the bus. Msg.Send calls the Get of a
 * kind, which hands its arguments to Payload.Take; that fetches a record from PoolsMgr, sets its
 * id and values, and returns it ready for MessageCenter. A receiver reads the values back through
 * the properties, which are views on the one Values field and can't be set. Payload.Reset puts the
 * id and values back to their defaults, so whatever must outlive the record has to be copied out
 * before then.
 */
namespace JyCommon;

// The kinds of request record, each named after what it carries.

public sealed class MsgNil : Payload<MsgNil, ValueTuple>
{
    /// <summary>
    /// The payload is an empty tuple, so the id is the entire message; Msg.Send(MsgID) comes
    /// through here.
    /// </summary>
    public static MsgNil Get(MsgID id) => Take(id, default);
}

public sealed partial class MsgInt : Payload<MsgInt, int>
{
    /// <summary>
    /// What the number means depends on _ID: for UseCoin and InCome it is an amount of coins.
    /// </summary>
    public int _Value => Values;

    public static MsgInt Get(MsgID id, int value) => Take(id, value);
}

public sealed partial class MsgInt2 : Payload<MsgInt2, (int Value1, int Value2)>
{
    public int _Value1 => Values.Value1;
    public int _Value2 => Values.Value2;

    public static MsgInt2 Get(MsgID id, int value1, int value2) => Take(id, (value1, value2));
}

public sealed partial class MsgInt3 : Payload<MsgInt3, (int Value1, int Value2, int Value3)>
{
    public int _Value1 => Values.Value1;
    public int _Value2 => Values.Value2;
    public int _Value3 => Values.Value3;

    /// <summary>
    /// Values of the same type are told apart by position alone, so swapping two arguments still
    /// compiles and reaches the receiver under the wrong name.
    /// </summary>
    public static MsgInt3 Get(MsgID id, int value1, int value2, int value3) => Take(id, (value1, value2, value3));
}

public sealed class MsgInt4 : Payload<MsgInt4, (int Value1, int Value2, int Value3, int Value4)>
{
    public int _Value1 => Values.Value1;
    public int _Value2 => Values.Value2;
    public int _Value3 => Values.Value3;
    public int _Value4 => Values.Value4;

    public static MsgInt4 Get(MsgID id, int value1, int value2, int value3, int value4) =>
        Take(id, (value1, value2, value3, value4));
}

public sealed class MsgLong : Payload<MsgLong, long>
{
    public long _Value => Values;

    public static MsgLong Get(MsgID id, long value) => Take(id, value);
}

public sealed partial class MsgString : Payload<MsgString, string>
{
    /// <summary>
    /// Null after Reset, although the type says otherwise, because Reset stores the default of
    /// string.
    /// </summary>
    public string _Value => Values;

    public static MsgString Get(MsgID id, string text) => Take(id, text);
}

public sealed partial class MsgString2 : Payload<MsgString2, (string Text1, string Text2)>
{
    /// <summary>
    /// Msg.AnalyticsLog puts the title here and the description in _Value2; Msg.InComeCoins, for
    /// one, sends "InCome" and the reason.
    /// </summary>
    public string _Value1 => Values.Text1;
    public string _Value2 => Values.Text2;

    public static MsgString2 Get(MsgID id, string text1, string text2) => Take(id, (text1, text2));
}

public sealed partial class MsgStringLong : Payload<MsgStringLong, (string Text, long Value)>
{
    public string _ValueStr => Values.Text;
    public long _ValueLong => Values.Value;

    public static MsgStringLong Get(MsgID id, string text, long value) => Take(id, (text, value));
}

public sealed class MsgIntVec2 : Payload<MsgIntVec2, (int Value, Vector2 Point)>
{
    public int _Value1 => Values.Value;
    public Vector2 _Vec2 => Values.Point;

    public static MsgIntVec2 Get(MsgID id, int value, Vector2 point) => Take(id, (value, point));
}

public sealed partial class MsgInt2Vec2 : Payload<MsgInt2Vec2, (int Value1, int Value2, Vector2 Point)>
{
    public int _Value1 => Values.Value1;
    public int _Value2 => Values.Value2;
    public Vector2 _Vec2 => Values.Point;

    public static MsgInt2Vec2 Get(MsgID id, int value1, int value2, Vector2 point) => Take(id, (value1, value2, point));
}

public sealed class MsgVec : Payload<MsgVec, Vector2>
{
    public Vector2 _Vec => Values;

    public static MsgVec Get(MsgID id, Vector2 point) => Take(id, point);
}

public sealed partial class MsgVec2B : Payload<MsgVec2B, (bool Flag, Vector2 Point)>
{
    public bool _B => Values.Flag;
    public Vector2 _Vec2 => Values.Point;

    /// <summary>
    /// Takes the flag before the point, while Msg.Send takes the point first and swaps the two on
    /// the way in.
    /// </summary>
    public static MsgVec2B Get(MsgID id, bool flag, Vector2 point) => Take(id, (flag, point));
}

public sealed partial class MsgInt2Cb : Payload<MsgInt2Cb, (int Value1, int Value2, Action? Callback)>
{
    public int _Value1 => Values.Value1;
    public int _Value2 => Values.Value2;
    /// <summary>
    /// Null when the sender passed no callback, so a reader has to check before calling it.
    /// </summary>
    public Action? _Cb => Values.Callback;

    public static MsgInt2Cb Get(MsgID id, int value1, int value2, Action? callback) => Take(id, (value1, value2, callback));
}

public sealed partial class MsgStringCb : Payload<MsgStringCb, (string Text, int Value, Action? Callback)>
{
    public string _Value1 => Values.Text;
    public int _Value2 => Values.Value;
    public Action? _Cb => Values.Callback;

    public static MsgStringCb Get(MsgID id, string text, int value, Action? callback) => Take(id, (text, value, callback));
}

public sealed partial class MsgCallBackBool : Payload<MsgCallBackBool, Action<bool>?>
{
    /// <summary>
    /// The delegate itself is the payload, without a tuple around it, so null can mean that the
    /// sender gave none or that the record has been reset.
    /// </summary>
    public Action<bool>? _Cb => Values;

    public static MsgCallBackBool Get(MsgID id, Action<bool>? callback) => Take(id, callback);
}

public sealed partial class MsgCallBackBoolStr : Payload<MsgCallBackBoolStr, (Action<bool>? Callback, string Description)>
{
    public Action<bool>? _Cb => Values.Callback;
    public string _Desc => Values.Description;

    public static MsgCallBackBoolStr Get(MsgID id, Action<bool>? callback, string description) =>
        Take(id, (callback, description));
}

public sealed class MsgCbVec2 : Payload<MsgCbVec2, (Vector2 Start, Vector2 End, Action? Callback)>
{
    public Vector2 _Vec2Start => Values.Start;
    public Vector2 _Vec2End => Values.End;
    public Action? _Cb => Values.Callback;

    public static MsgCbVec2 Get(MsgID id, Vector2 start, Vector2 end, Action? callback) => Take(id, (start, end, callback));
}

public sealed partial class MsgCbVec2Img
    : Payload<MsgCbVec2Img, (Vector2 Start, Vector2 End, Action? Callback, Node? Target, float Scale, string? Url, int LastIcon)>
{
    public Vector2 _Vec2Start => Values.Start;
    public Vector2 _Vec2End => Values.End;
    public Action? _Cb => Values.Callback;
    public Node? _Img => Values.Target;
    public float _Scale => Values.Scale;
    /// <summary>
    /// Beizer shows the coin icon for an address that is null or empty.
    /// </summary>
    public string? _URL => Values.Url;
    /// <summary>
    /// The index of the last icon, not a count: 4 asks for five icons, 0 for one.
    /// </summary>
    public int _MaxNum => Values.LastIcon;

    /// <summary>
    /// Msg has no Send overload with this kind's values, so Msg.PlayLoopBeizer builds the record
    /// here and passes it to Send(IMsg).
    /// </summary>
    public static MsgCbVec2Img Get(
        MsgID id, Vector2 start, Vector2 end, Action? callback, Node? target, float scale, string? url, int lastIcon) =>
        Take(id, (start, end, callback, target, scale, url, lastIcon));
}

public sealed partial class MsgTaskData : Payload<MsgTaskData, TaskData>
{
    public TaskData _Value => Values;

    public static MsgTaskData Get(MsgID id, TaskData task) => Take(id, task);
}

public sealed partial class MsgTaskType : Payload<MsgTaskType, (TaskType Type, int Amount, bool IsAdd)>
{
    public TaskType _Value => Values.Type;
    /// <summary>
    /// Its meaning hangs on _IsAdd: 5 with true asks for five more, 5 with false makes five the new
    /// total. Msg.CompleteTask defaults to 1 and true.
    /// </summary>
    public int _Value2 => Values.Amount;
    public bool _IsAdd => Values.IsAdd;

    public static MsgTaskType Get(MsgID id, TaskType type, int amount, bool isAdd) => Take(id, (type, amount, isAdd));
}
