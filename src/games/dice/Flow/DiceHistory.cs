namespace Dice;

/// <summary>The saved board: for each die its cell's key, and its value + its tag × 10000.</summary>
internal static class DiceHistory
{
    public const string Key = "_DICE_HISTORY";

    private const int TagFactor = 10000;

    public static void Save()
    {
        if (StaticTool._IsGuideA) return;
        JsonUtil.SaveMap(Key, DiceDataMgr._Datas.Values.ToDictionary(die => die._Key, CodeOf));

        static int CodeOf(UIDice die) => die._ID + (int)die._SUPER_TYPE * TagFactor;
    }

    public static void Clear() => PrefsMgr.SetString(Key, "");

    /// <summary>Readies the board for a visit: the saved game, or else a new one.</summary>
    public static void LoadHistory()
    {
        if (StaticTool._IsGuideA) return;

        // Dice that are still on the board are never older than the save, and in mid-chain they are newer.
        if (DiceDataMgr._Datas.Count == 0) Restore();

        // The gift sevens of a lesson are counted, so one must not be thrown away.
        if (!StaticTool._IsGuideB) FactoryMgr.SetNull();
    }

    /// <summary>The dice of a saved board; null when the text holds no game to resume.</summary>
    public static List<(int Key, int Value, SUPER_DICE Tag)>? Parse(string text)
    {
        if (JsonUtil.fromJson<Serialization<int, int>>(text) is not { } saved) return null;

        List<(int Key, int Code)> entries = [.. saved.keys.Zip(saved.values)];
        if (entries.Count is 0 or Cells.Count) return null;
        if (entries.Select(entry => entry.Key).Where(Cells.IsCell).Distinct().Count() < entries.Count) return null;

        return
        [
            .. entries.Select(entry => (entry.Key, Value: entry.Code % TagFactor, Tag: (SUPER_DICE)(entry.Code / TagFactor)))
                .Where(die => DieValue.IsFace(die.Value) && die.Tag < SUPER_DICE.MAX),
        ];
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
    }
}
