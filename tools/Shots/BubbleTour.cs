/*
 * Sets up bubble boards from text and pictures what happens on them: lessons, a shot in flight,
 * pops, drops, praise and tools. BubbleSketch turns a text into a level, BubblePlayer starts it
 * and shoots, and the local Look runs the clock before each picture. Scenes that need a certain
 * state start a fresh level and set the combo or the loaded ball directly instead of playing up to
 * it.
 */
using QuilloLevel;

namespace Pomelu.Tools;

/// <summary>The bubble shooter's board: its lessons, aiming, popping, and every tool at work.</summary>
internal sealed class BubbleTour : ITour
{
    /// <summary>
    /// Cells are parted by spaces and a dot is empty. Rows with an indent sit half a cell to the
    /// side and end in a dot here, which leaves them nine places. Other tours use this board too,
    /// so a change shows in their pictures.
    /// </summary>
    public const string Grove = """
        6 6 2 2 1 1 2 2 6 6
         6 4 2 1 3 1 2 4 6 .
        4 4 5 5 3 3 5 5 4 4
         4 13 5 1 8 1 5 13 4 .
        3 3 2 1 1 6 6 2 3 3
         3 404 2 2 4 6 1 3 3 .
        . 5 5 . 4 4 1 1 . .
         . 5 . . 4 . . . . .
        """;

    private const string EveryKind = """
        1 2 3 4 5 6 13 15 35 17
         104 204 304 404 504 604 8 14 1 1
        125 225 235 425 525 625 2 2 3 3
         3001 3002 3003 3004 3005 3006 4 4 5 5
        102 202 302 402 502 602 131 133 434 535
         103 203 303 403 503 603 236 325 531 636
        1 1 2 2 3 3 4 4 5 5
        """;

    /// <summary>
    /// The 5s form one chain from the second row to the last, and the third row holds nothing else.
    /// Once they pop, the bubbles on both sides have no link to the top and fall.
    /// </summary>
    private const string Cluster = """
        6 6 2 2 1 1 2 2 6 6
         6 4 2 . 5 . 2 4 6 .
        . . . . 5 5 . . . .
         . . 3 3 5 4 4 . . .
        . . 3 1 5 5 1 4 . .
         . 2 1 1 5 1 1 2 . .
        . . 2 6 5 5 6 2 . .
        """;

    private const int AllToolsLevel = 54;
    private const int PraiseRanks = 4;
    private const int RowsAbovePraise = 6;

    public string Name => "bubble";

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        var player = new BubblePlayer(game);
        game.EnterLobby();
        foreach ((int level, string screen) in new[] { (0, "lesson-aim"), (3, "lesson-swap"), (29, "lesson-tool"), (65, "new-bubble") })
        {
            player.Start(BubbleSketch.Level(level, Grove));
            Look(level == 0 ? 0.4 : 1.6, screen);
        }

        player.Start(BubbleSketch.Level(AllToolsLevel, EveryKind));
        Look(1.6, "kinds");
        // Builds a tall level of 22 rows: the whole Grove with 8, its first 6, cut before the
        // ragged end, and the whole again. Both 8 and 6 are even, so indented rows keep
        // alternating.
        EventListen.inst.Start(BubbleSketch.Level(AllToolsLevel,
            string.Join('\n', Grove, Grove[..Grove.IndexOf(". 5 5")] + Grove)));
        Look(1.9, "opening");

        player.Start(BubbleSketch.Level(AllToolsLevel, Grove));
        game.Run(1.5);
        player.Shoot(BubblePlayer.BestBearing());
        Look(0.08, "flight");
        player.Settle();
        Look(0.05, "pop");
        game.Run(2.5);
        // The finger stays down after this, so the aim is still on screen for the picture; Lift
        // fires.
        player.Aim(56);
        Look(0.2, "aim");
        game.Lift();
        player.Settle();
        game.Tap("PopGameWnd/_PauseBtn");
        Look(0.12, "pop-under-pause");
        game.Tap("VexaPauseWnd/_ContinueBtn");

        player.Start(BubbleSketch.Level(AllToolsLevel, Cluster));
        game.Run(1.5);
        GameParams._ComboIndex = 3;
        player.Pick(Tool.Rainbow);
        player.Shoot(0);
        Look(0.85, "drop");

        for (int rank = 1; rank <= PraiseRanks; rank++) EarnPraise(rank);

        UseTool(Tool.Bomb, "bomb", 0.32);
        UseTool(Tool.Lightning, "lightning", 0.35);
        UseTool(Tool.Fireball, "fireball", 0.2);
        UseTool(Tool.Rainbow, "rainbow", 0.45);

        // One colour fills the lowest rows, and enough hangs above them that the level isn't nearly finished.
        void EarnPraise(int rank)
        {
            // Rank 1 gives six rows of 1 above two rows of 3; rank 4 gives six rows of 1 above
            // five rows of 6.
            IEnumerable<int> rows = Enumerable.Repeat(1, RowsAbovePraise).Concat(Enumerable.Repeat(rank + 2, rank + 1));
            player.Start(BubbleSketch.Level(AllToolsLevel,
                string.Join('/', rows.Select(color => string.Join(' ', Enumerable.Repeat(color, HexGrid._MaxX))))));
            game.Run(1.5);
            GameParams._ComboIndex = rank;
            // The ball gets the colour of the lowest rows, so a shot straight up is sure to match.
            BubblePlayer.Ctrl.SwitchBall((BubbleType)(rank + 2));
            player.Shoot(0);
            Look(0.6, $"praise-{rank}");
        }

        void UseTool(Tool tool, string screen, double seconds)
        {
            player.Start(BubbleSketch.Level(AllToolsLevel, Grove));
            game.Run(1.5);
            player.Pick(tool);
            player.Aim(12);
            if (tool == Tool.Bomb) Look(0.5, "bomb-aim");
            game.Lift();
            Look(seconds, screen);
        }

        void Look(double seconds, string screen)
        {
            game.Run(seconds);
            shoot(screen);
        }
    }
}
