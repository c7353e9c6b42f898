namespace JyCommon;

/// <summary>How the local services present one of the five games. Names and measures are text keys.</summary>
internal sealed record GameInfo(string Name, string Tile, string Backdrop, string Leaderboard, string Measure)
{
    private const string BestScore = "按最高分排名";

    public static GameInfo Bubble { get; } = new("Quillo", "tile-quillo", "backdrop-bubble", LeaderboardIds.Bubble, "按星星总数排名");

    public static GameInfo Dice { get; } = new("骰子", "tile-dice", "backdrop-dice", LeaderboardIds.Dice, BestScore);

    public static GameInfo Blocks { get; } = new("积木拼图", "tile-blocks", "backdrop-blocks", LeaderboardIds.Blocks, BestScore);

    public static GameInfo Water { get; } = new("倒水排序", "tile-water", "backdrop-water", LeaderboardIds.WaterSort, "按通过的关卡排名");

    public static GameInfo Falling { get; } = new("方块下落", "tile-falling", "backdrop-falling", LeaderboardIds.Falling, BestScore);

    /// <summary>In the lobby's order.</summary>
    public static IReadOnlyList<GameInfo> All { get; } = [Bubble, Dice, Blocks, Water, Falling];

    /// <summary>Fills the child "game", and "tile" and "backdrop" where the layout has them.</summary>
    public void ShowOn(Component screen)
    {
        screen.Child<Label>("game").Key = Name;
        screen.Find("tile")?.Icon = Overlay.Address(Tile);
        screen.Find("backdrop")?.Icon = Overlay.Address(Backdrop);
    }
}
