namespace JyCommon;

/// <summary>
/// A message that carries a payload of kind <typeparamref name="TPayload"/>. A send and a binding through it are held to that
/// kind by the compiler; a bare <see cref="MsgID"/> sends and binds a message without a payload.
/// </summary>
public readonly record struct Message<TPayload>(MsgID Id) where TPayload : class, IMsg;
