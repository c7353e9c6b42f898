using static JyCommon.TaskType;

namespace JyCommon;

/// <summary>What the task window knows about each kind of task: its picture, and where its "go" button leads.</summary>
internal static class TaskKinds
{
    private static readonly LobbyIndex[] AnyGame =
        [LobbyIndex.Bubble, LobbyIndex.Dice, LobbyIndex.Blocks, LobbyIndex.WaterSort, LobbyIndex.Falling];

    /// <summary>The games of which "go" starts one; none for just the lobby, and null when it doesn't leave the window.</summary>
    public static LobbyIndex[]? GamesFor(TaskType kind) => kind switch
    {
        Daily_PlayGame or Daily_Tools or LJ_Continue => AnyGame,
        CompleteLv => [LobbyIndex.Bubble, LobbyIndex.WaterSort],
        UseQiseBall or UseFireBall or UseLightBall => [LobbyIndex.Bubble],
        Merge2048_MaxNum or Dice_King => [LobbyIndex.Dice],
        ElsVexaScore => [LobbyIndex.Blocks],
        Water_Complete_Lv => [LobbyIndex.WaterSort],
        ZiraVodScore => [LobbyIndex.Falling],
        Daily_Login or Daily_GetCoin or LJ_Login or LJ_Time or LJ_UseCoin or LJ_CompleteDaily or Max_MixScore or LJ_BackTools
            or LJ_Bom or LJ_Switch or LJ_MixNum or Max_Score or Bom_Block => [],
        _ => null,
    };

    /// <summary>An item of the package "Game": a game's tile, or a symbol.</summary>
    public static string PictureOf(TaskType kind) => kind switch
    {
        CompletePlayGame => "tile-quillo",
        Dice_King => "tile-dice",
        ElsVexaScore => "tile-blocks",
        Water_Complete_Lv => "tile-water",
        ZiraVodScore => "tile-falling",
        Daily_Login => "mascot",
        Daily_Ads or LJ_LookAds => "icon-video",
        Daily_Share => "icon-share",
        Daily_PlayGame => "icon-restart",
        Daily_Tools => "icon-hint",
        Daily_GetCoin => "zhuanpan_jinbi",
        LJ_Login => "icon-calendar",
        LJ_Time => "icon-clock",
        LJ_UseCoin => "shop-coin-chest",
        LJ_Continue => "icon-play",
        CompleteLv => "icon-trophy",
        UpLevel => "star-lit",
        Bom_Block => "sparkle",
        LJ_BackTools => "icon-undo",
        UseAddBlock => "icon-bottle",
        LJ_Bom => "shop-bomb",
        UseQiseBall => "shop-rainbow",
        UseFireBall => "shop-fireball",
        UseLightBall => "shop-lightning",
        _ => "icon-tasks",
    };
}
