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

    internal static bool IsKnown(string id) => id == Bubble || id == WaterSort || id == Blocks || id == Dice || id == Falling;
}
