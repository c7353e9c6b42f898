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

    /// <summary>Nothing fits, but a piece can still go into the storage slot.</summary>
    MustPark,
    Lost,
}

internal static class TrayRules
{
    /// <summary>Whether the game goes on. An empty tray is about to be refilled, so it never ends a game.</summary>
    public static Outlook Judge(ReadOnlySpan<SlotState> slots, bool canPayForParking)
    {
        if (slots.Contains(SlotState.Fits) || !slots[..ElsAddOneCtrl._RefashUnitNum].Contains(SlotState.Blocked))
            return Outlook.Playable;
        return slots[ElsAddOneCtrl.StorageSlot] == SlotState.Empty && canPayForParking ? Outlook.MustPark : Outlook.Lost;
    }
}
