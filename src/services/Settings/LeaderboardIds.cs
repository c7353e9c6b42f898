namespace JyCommon;

/// <summary>The game service's ids of the five leaderboards.</summary>
public static class LeaderboardIds
{
    /// <summary>Stars over all levels.</summary>
    public static string Bubble => AppSettings.Values["leaderboards.bubble"];

    /// <summary>The last level completed.</summary>
    public static string WaterSort => AppSettings.Values["leaderboards.water"];

    public static string Blocks => AppSettings.Values["leaderboards.blocks"];

    public static string Dice => AppSettings.Values["leaderboards.dice"];

    public static string Falling => AppSettings.Values["leaderboards.falling"];

    internal static string[] All => [Bubble, WaterSort, Blocks, Dice, Falling];

    internal static bool IsKnown(string id) => All.Contains(id);
}
