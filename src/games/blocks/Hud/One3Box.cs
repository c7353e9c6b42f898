namespace ELS;

/// <summary>The points over the board where the three single cells of a continue appear.</summary>
internal sealed class One3Box(Component wnd)
{
    private readonly Node[] _P = [wnd.Child("p1"), wnd.Child("p2"), wnd.Child("p3")];

    /// <summary>Shows the tray's pieces at these points, and sends them to their slots.</summary>
    public void Update3One(IReadOnlyList<ElsGroupBase?> pieces, ElsGroupUI[] views, Node[] slots)
    {
        Msg.PlaySound("Vexa-3个方块出现");
        for (int slot = 0; slot < _P.Length; slot++)
        {
            if (pieces[slot] is not { } piece) continue;
            views[slot].Refash(slot, piece, _P[slot].Position, isMoveEff: false);
            views[slot].ShowGroup(slots[slot].Position);
        }
    }
}
