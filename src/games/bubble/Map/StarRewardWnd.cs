namespace QuilloLevel;

/// <summary>The ladder of star gifts on the level map.</summary>
internal static class StarRewardWnd
{
    private const string Key = "StarRewardWnd";
    private const int StarsPerGift = 45;
    private const int MaxGifts = LevelMgr._MaxLv * LevelMgr.MaxStars / StarsPerGift;

    /// <summary>How many gifts have been claimed.</summary>
    public static int _TopLayer
    {
        get => Math.Clamp(PrefsMgr.GetInt(Key), 0, MaxGifts);
        set => PrefsMgr.SetInt(Key, value);
    }

    /// <summary>The star total that earns the next gift.</summary>
    public static int TopLayer => (_TopLayer + 1) * StarsPerGift;
}
