namespace Pomelu.Tools;

/// <summary>How the benchmark plays one of the games.</summary>
/// <param name="Name">The name in the table.</param>
/// <param name="Enter">Goes from the lobby into play, and returns what makes a move if one can be made.</param>
internal sealed record BenchGame(string Name, Func<TimedHost, Func<bool>> Enter)
{
    private const int BubbleLevel = 54;
    private const int LargeWaterLevel = 400;
    private const int FreeBlockRows = 5;

    public static BenchGame[] All =>
    [
        new("Bubble shooter", EnterBubbles),
        new("Dice merge", game => DicePlayer.Enter(game).TryMove),
        new("Block puzzle", EnterBlocks),
        new("Water sort", game => WaterPlayer.Enter(game).TryMove),
        new("Falling blocks", game => FallingPlayer.Enter(game).Move),
    ];

    /// <summary>Saves full boards, past the tutorials. To be called before the launch.</summary>
    public static void Prepare()
    {
        DiceBoards.Save("12... 3.45. .6.21 4..3. 55..6");
        WaterPlayer.StartAt(LargeWaterLevel);
        BlocksSaves.Write(0, 0, [.. BlocksSaves.Crowded.Select((row, y) => y < FreeBlockRows ? "" : row)]);
        FallingPlayer.Save(0, 0, "aa.bb...", "ccc.dd.e", ".aabbb.c", "dd.ee.aa", "b.ccc.dd", "aa.bb.c.");
    }

    private static Func<bool> EnterBlocks(TimedHost game)
    {
        var player = new BlocksPlayer(game);
        player.Enter();
        return player.TryMove;
    }

    private static Func<bool> EnterBubbles(TimedHost game)
    {
        var player = new BubblePlayer(game);
        game.EnterGame(0);
        game.Run(1);
        QuilloLevel.Level level = BubbleSketch.Level(BubbleLevel, string.Join('\n', BubbleTour.Grove, BubbleTour.Grove));
        game.Call(() => QuilloLevel.EventListen.inst.Start(level));
        game.RunUntil(() => player.CanShoot);
        return player.TryMove;
    }
}
