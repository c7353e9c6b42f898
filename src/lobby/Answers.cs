namespace JyCommon;

/// <summary>Bindings for the lobby's many messages whose answer needs nothing from the request.</summary>
internal static class Answers
{
    extension(MessagerBase member)
    {
        /// <summary>Does something, and answers "done".</summary>
        public void BindDone(MsgID id, Action act) => member.Bind(id, _ =>
        {
            act();
            return MsgRstInt.One;
        });
    }
}
