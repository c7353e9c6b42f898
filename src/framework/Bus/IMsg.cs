namespace JyCommon;

/// <summary>A request record. It goes back to its pool right after the send, so a handler copies what it wants to keep.</summary>
public interface IMsg : IPool
{
    MsgID _ID { get; }
}

/// <summary>A result record: one value, readable in five ways. It is valid until the next tick, so it is read at once.</summary>
public interface IMsgRst : IPool
{
    long _L { get; }

    int _I { get; }

    bool _B { get; }

    string _S { get; }

    float _F { get; }
}

/// <summary>Handles a request, and answers with a result or with none.</summary>
public delegate IMsgRst? MsgHandler(IMsg msg);
