namespace Falling;

/// <summary>The saved board: its packed blocks, and its row counter.</summary>
internal static class RecordData
{
    private const string BlocksKey = "Falling_Data";
    private const string LinkKey = "FallingLink";

    public static void Save() => Save(ZiraVodMgr.Blocks().Select(block => block.Packed), ZiraVodMgr._Link);

    public static void Save(IEnumerable<int> packed, int link)
    {
        JsonUtil.SaveList<int>(BlocksKey, [.. packed]);
        PrefsMgr.SetInt(LinkKey, link);
    }

    public static void Clear()
    {
        PrefsMgr.SetString(BlocksKey, "");
        PrefsMgr.SetInt(LinkKey, 0);
    }

    /// <summary>Loads the saved board. False when there is none that can be played.</summary>
    public static bool History()
    {
        Block[] blocks = [.. (JsonUtil.LoadList<int>(BlocksKey) ?? []).Select(Block.Unpack).DistinctBy(block => block.Key)];
        int link = PrefsMgr.GetInt(LinkKey);
        if (blocks.Length == 0 || !BoardRules.IsSound(blocks) || !FitsRowCounter(blocks, link)) return false;

        ZiraVodMgr.Load(blocks, link);
        return true;
    }

    /// <summary>The lowest row is the preview row, except in the lesson, and the stack is one of a live game.</summary>
    private static bool FitsRowCounter(Block[] blocks, int link) =>
        (ZiravodParam._IsGuide || blocks.Max(block => block.Y) == link - 1)
        && link - blocks.Min(block => block.Y) <= BoardRules.MaxHeight;
}
