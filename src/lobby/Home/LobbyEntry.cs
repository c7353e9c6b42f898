namespace JyCommon;

/// <summary>The places in the lobby's list. Saves and <see cref="MsgID.MainSelectGame"/> hold these numbers.</summary>
internal enum LobbyIndex
{
    Bubble,
    Dice,
    Blocks,
    WaterSort,
    Falling,
    ComingSoon,
}

/// <summary>A game in the lobby's list: its name's key, its word in analytics, its start and its best label.</summary>
internal sealed record LobbyEntry(string NameKey, string Word, MsgID Start, Func<string> BestText)
{
    /// <summary>In the order of <see cref="LobbyIndex"/>.</summary>
    public static IReadOnlyList<LobbyEntry> Games { get; } =
    [
        new("Quillo", "Quillo", MsgID.OpenBubble, () => GameRecords.LevelText(GameRecords.BubbleOpenLevel)),
        new("骰子", "色子", MsgID.OpenDiceWnd, () => GameRecords.ScoreText(GameRecords.DiceBest)),
        new("积木拼图", "Vexa", MsgID.StartVexaAddOne, () => GameRecords.ScoreText(GameRecords.BlocksBest))
        {
            RivalsBoard = LeaderboardIds.Blocks,
        },
        new("倒水排序", "倒水", MsgID.OpenWaterSort, () => GameRecords.LevelText(GameRecords.WaterProgress.Level))
        {
            RivalsBoard = LeaderboardIds.WaterSort,
        },
        new("方块下落", "Falling", MsgID.OpenZiravod, () => GameRecords.ScoreText(GameRecords.FallingBest)),
    ];

    /// <summary>The leaderboard from which the game's rival tips come, if it has any.</summary>
    public string? RivalsBoard { get; init; }

    /// <summary>The player level from which the game can be started.</summary>
    public int UnlockLevel { get; init; }
}
