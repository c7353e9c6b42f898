/*
 * Lets the view of a piece travel as a message's payload: the Send extension takes a typed message
 * such as SwitchBtm, wraps the view through Get and passes it to Msg.Send.
 */
using ELS;

namespace JyCommon;

/// <summary>The request record that carries the view of a piece.</summary>
internal sealed class MsgVexaGroupUI : Payload<MsgVexaGroupUI, ElsGroupUI>
{
    public static readonly Message<MsgVexaGroupUI> SwitchBtm = new(MsgID.SwitchBtm);

    public ElsGroupUI _GroupUI => Values;

    public static MsgVexaGroupUI Get(MsgID id, ElsGroupUI view) => Take(id, view);
}

internal static class VexaMessages
{
    extension(Msg)
    {
        public static IMsgRst? Send(Message<MsgVexaGroupUI> message, ElsGroupUI view) => Msg.Send(MsgVexaGroupUI.Get(message.Id, view));
    }
}
