namespace Dice;

/// <summary>
/// The saved board: for each die its cell's key, and its value + its tag × 10000. It is saved whenever the score changes, so
/// that the two always belong to the same moment.
/// </summary>
internal static class DiceHistory
{
    public const string Key = "_DICE_HISTORY";

    private const int TagFactor = 10000;

    /// <summary>Saves the board, without the dice on <paramref name="leaving"/>, which are about to go.</summary>
    public static void Save(IReadOnlyCollection<int>? leaving = null)
    {
        if (StaticTool._IsGuideA) return;
        JsonUtil.SaveMap(Key, DiceDataMgr._Datas.Values
            .Where(die => leaving?.Contains(die._Key) != true)
            .ToDictionary(die => die._Key, CodeOf));

        static int CodeOf(UIDice die) => die._ID + (int)die._SUPER_TYPE * TagFactor;
    }

    public static void Clear() => PrefsMgr.SetString(Key, "");

    /// <summary>Readies the board for a visit: the saved game, or else a new one.</summary>
    public static void LoadHistory()
    {
        if (StaticTool._IsGuideA)
        {
            // The tutorial's board isn't saved, so the points of an earlier try go too.
            if (FactoryMgr._Index == 0) GameCenter.ResetData();
            return;
        }

        // Dice that are still on the board are never older than the save.
        if (DiceDataMgr._Datas.Count == 0) Restore();

        // The gift sevens of a lesson are counted, so one must not be thrown away.
        if (!StaticTool._IsGuideB) DealAfresh();
    }

    /// <summary>A new piece for the board as it stands, unless the slot holds a tool that the player has taken.</summary>
    private static void DealAfresh()
    {
        FactoryMgr.SetNull();
        if (GlobalData.SlotTool is { } tool && !DiceTools.IsFiring) FactoryMgr.SetTool(tool);
    }

    /// <summary>The dice of a saved board; null when the text holds no game to resume.</summary>
    public static List<(int Key, int Value, SUPER_DICE Tag)>? Parse(string text)
    {
        if (JsonUtil.fromJson<Serialization<int, int>>(text) is not { } saved) return null;

        List<(int Key, int Code)> entries = [.. saved.keys.Zip(saved.values)];
        if (entries.Count == 0) return null;
        if (entries.Select(entry => entry.Key).Where(Cells.IsCell).Distinct().Count() < entries.Count) return null;

        List<(int Key, int Value, SUPER_DICE Tag)> dice =
        [
            .. entries.Select(entry => (entry.Key, Value: entry.Code % TagFactor, Tag: (SUPER_DICE)(entry.Code / TagFactor)))
                .Where(die => DieValue.IsFace(die.Value) && die.Tag < SUPER_DICE.MAX),
        ];
        bool isLost = dice.Count == Cells.Count && !MergeRules.HasGroup(key => dice.Find(die => die.Key == key).Value);
        return isLost ? null : dice;
    }

    private static void Restore()
    {
        if (Parse(PrefsMgr.GetString(Key)) is not { } dice)
        {
            Clear();
            GameCenter.ResetData();
            return;
        }

        foreach ((int key, int value, SUPER_DICE tag) in dice) DiceDataMgr.Add(key, value, tag);
        DiceDataMgr.SetChildIndex();
        if (MergeRules.HasGroup(DiceDataMgr.ValueAt)) GameCenter.StartChain();
    }
}
