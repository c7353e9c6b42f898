using ELS;

namespace JyCommon;

/// <summary>The request record that carries the view of a piece.</summary>
internal sealed class MsgVexaGroupUI : Payload<MsgVexaGroupUI, ElsGroupUI>
{
    public ElsGroupUI _GroupUI => Values;

    public static MsgVexaGroupUI Get(MsgID id, ElsGroupUI view) => Take(id, view);
}

internal static class VexaMessages
{
    extension(Msg)
    {
        public static IMsgRst? Send(MsgID id, ElsGroupUI view) => Msg.Send(MsgVexaGroupUI.Get(id, view));
    }
}
