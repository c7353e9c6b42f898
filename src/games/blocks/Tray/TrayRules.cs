namespace ELS;

/// <summary>What a slot holds, as far as the end of the game is concerned.</summary>
internal enum SlotState
{
    Empty,
    Fits,
    Blocked,
}

internal enum Outlook
{
    Playable,

    /// <summary>Nothing fits, but the tray's last piece can still go into the storage slot, and a new tray comes.</summary>
    MustPark,
    Lost,
}

internal static class TrayRules
{
    /// <summary>
    /// Whether the game goes on. An empty tray is about to be refilled, so it never ends a game. Parking helps only when it
    /// empties the tray: a blocked piece left behind in it, beside the parked one, can't move either.
    /// </summary>
    public static Outlook Judge(ReadOnlySpan<SlotState> slots, bool canPayForParking)
    {
        ReadOnlySpan<SlotState> tray = slots[..ElsAddOneCtrl._RefashUnitNum];
        if (slots.Contains(SlotState.Fits) || !tray.Contains(SlotState.Blocked)) return Outlook.Playable;

        bool parkingRefills = tray.Count(SlotState.Blocked) == 1 && slots[ElsAddOneCtrl.StorageSlot] == SlotState.Empty;
        return parkingRefills && canPayForParking ? Outlook.MustPark : Outlook.Lost;
    }
}
