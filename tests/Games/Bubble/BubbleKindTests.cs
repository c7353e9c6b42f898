/*
 * Plays shots on small sketched boards and compares the outcome with what a bubble or ball kind
 * should do. A table of shots drives the main theory: the named row is looked up, its board
 * started, the ball fired at the marked cell, and the board then read back as a sketch to be
 * compared along with the score and ball count. Three further tests cover what a sketch can't
 * show, namely a colour that changes after a shot and how a level ends on its last ball. They all
 * act on the one game behind Ctrl, so a shot has to settle before anything is read.
 */
using QuilloLevel;
using static Pomelu.Tests.Games.Bubble.BubbleGame;

namespace Pomelu.Tests.Games.Bubble;

public class BubbleKindTests
{
    // A ball of a code is shot to the "*". The blue bubble on the left keeps the level from being won. In a result, ' marks
    // a bubble whose ice or chain has gone; a board that begins with ">" is the last result, played on.
    private static readonly (string Rule, int Ball, string Before, string After, int Points, int Balls)[] Shots =
    [
        ("two and the ball pop", 1, "6 . . . 1 1 / . . . . *", "6", 30, 0),
        ("one alone doesn't", 1, "6 . . . 1 2 / . . . . *", "6 . . . 1 2 / . . . . 1", 0, 0),
        ("what is cut off drops", 1, "6 . . 1 1 1 / . . . * . 2", "6", 130, 0),
        ("stone only drops", 1, "6 . 13 1 1 1 / . . . * . 13", "6 . 13", 130, 0),
        ("iron holds", 1, "6 . . 1 1 1 / . . . * . 15 2", "6 / . . . . . 15 2", 40, 0),
        ("ice thaws and stops the match", 1, "6 . . 1 1 304 1 1 / . . . *", "6 . . . . 304' 1 1", 30, 0),
        ("thawed ice links and pops", 1, "> . . . . * 304 1 1", "6", 40 + 50, 0),
        ("a chain breaks and lets the match through", 1, "6 . . 1 1 525 1 1 / . . . *", "6 . . . . 525'", 50, 0),
        ("a chain needs a match to break", 1, "6 . . 2 525 / . . . *", "6 . . 2 525 / . . . 1", 0, 0),
        ("two colours: the first, and no bridge", 1, "6 . . 1 131 2 2 / . . . *", "6 . . . . 2 2", 30, 0),
        ("two colours: the second", 2, "6 . . 2 131 1 1 / . . . *", "6 . . . . 1 1", 30, 0),
        ("plus", 1, "6 . . 1 302 302 / . . . *", "6", 40, 2),
        ("minus, but not when dropped", 1, "6 . . 1 303 1 / . . . * . 103", "6", 130, -1),
        ("same colour hits each once", 1, "6 1 . . 17 2 . 304 302 8 / . . . . *", "6 . . . . 2 . 304' . 8", 40, 0),
        ("specials must touch the ball", 1, "6 . 17 1 1 1 14 / . . . . *", "6 . 17 . . . 14", 40, 0),
        ("a bomb takes two rings, iron too", 1, "6 2 2 2 8 3 15 3 / . . . . *", "6 2 . . . . . 3", 0, 0),
        ("lightning's row has its effects", 5, "6 . . . 2 2 / 3 . . 302 14 15 / . . . . *", "6 . . . 2 2", 50, 1),
        ("lightning sets off a bomb in its row", 5, "6 . . . 2 2 . 3 3 / . . . 2 14 . . 8 / . . . . *", "6 . . . 2 2", 30, 0),
        ("a black hole swallows", 1, "6 . . 1 1 35 / . . . . *", "6 . . 1 1 35", 0, 0),
        ("rainbow ball", 10, "6 . . . 2 2 3 / . . . . *", "6 . . . . . 3", 30, 0),
        ("lightning ball: the row above, no effects", 14, "6 6 . . 2 2 / 3 8 . 302 2 / . . . . *", "6 6 . . 2 2", 50, 0),
        ("lightning ball under the ceiling", 14, "2 . . . * / . . . . . . . . 15 6", " / . . . . . . . . 15 6", 20, 0),
        ("the lightning ball takes iron", 14, "6 / . . . . 15 / . . . . *", "6", 20, 0),
        ("the lightning ball never sticks", 14, "6 / . / . . . . * 15", "6 /  / . . . . . 15", 0, 0),
        ("bomb ball", 8, "6 . 1 2 3 4 5 1 / . . . . *", "6 . 1 . . . . 1", 0, 0),
        ("the fireball burns anything", 9, "6 . . 2 35 15 / . . . . * 3", "6 . . 2", 10 + 100, 0),
    ];

    /// <summary>
    /// Only the rule's words are passed on, and they double as the key by which the test finds its
    /// row. Two rows worded alike would both run the first one.
    /// </summary>
    public static TheoryData<string> Rules => new(Shots.Select(shot => shot.Rule));

    /// <summary>Plays the rule's shot, after those that lead up to its board when it plays one on.</summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void Each_kind_follows_its_rule(string named) => Play((game, player) =>
    {
        int last = Array.FindIndex(Shots, shot => shot.Rule == named);
        // Searches backwards from the named row for the nearest that has a board of its own. For
        // "thawed ice links and pops" that is the row before it, so two shots are played; a row
        // without ">" finds itself and plays one.
        int first = Array.FindLastIndex(Shots, last, shot => !shot.Before.StartsWith('>'));
        // Read only when a board is started. The slice begins with a row that starts one, so the
        // value is set before the first shot is aimed.
        int topNum = 0;
        foreach ((string rule, int ball, string before, string after, int points, int balls) in Shots[first..(last + 1)])
        {
            // A bubble's column is its place among the row's words, so gaps must be written as
            // dots. A blank row becomes an empty array and still counts towards the depth.
            string[][] rows =
                [.. before.TrimStart('>').Split('/').Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries))];
            if (!before.StartsWith('>'))
            {
                // The target cell has to start empty for the ball to be able to come to rest
                // there.
                player.Start(before.Replace('*', '.'));
                topNum = Ctrl.Board.TopNum;
            }

            // Sketches run from the top down while cell rows count upwards, so the depth is taken
            // from the top row. In "6 . . . 1 1 / . . . . *" the star is at depth 1 and column 4,
            // which gives the cell (4, topNum - 2).
            int depth = Array.FindIndex(rows, row => row.Contains("*"));
            (int score, int left) = (GameParams._CurScore, GameParams._ShooterNum);
            Ctrl.SwitchBall((BubbleType)ball);
            player.Shoot(BubblePlayer.BearingTo(new Vector2Int(Array.IndexOf(rows[depth], "*"), topNum - 1 - depth)));
            player.Settle();
            // Leaves time for blasts, drops and score to finish after the ball itself has settled.
            game.Run(3);

            // The rule stands on both sides so that a failure names it. Adding 1 cancels the ball
            // just fired: two plus bubbles take the count from 30 to 31, and 31 - 30 + 1 is the 2
            // in the table.
            Assert.Equal((rule, after, points, balls),
                (rule, Sketch(), GameParams._CurScore - score, GameParams._ShooterNum - left + 1));
            // The manager keeps one entry more than the board has pieces. A bubble that outlives
            // its piece, or a piece that loses its bubble, would upset the balance without showing
            // in the sketch.
            Assert.Equal(Ctrl.Board.Pieces.Count + 1, Ctrl._BubbleUIMgr._SaveData.Count);
        }
    });

    /// <summary>
    /// The shots go straight up into the 35s, which swallow them, so the colours on the board stay
    /// the same throughout.
    /// </summary>
    [Fact]
    public void A_changing_bubble_takes_another_colour_of_the_board_after_every_shot() => Play((game, player) =>
    {
        player.Start("3003 2 . 35 35 35 35 . . 1");
        // The same object is kept for all four shots, so the bubble must change in place and not
        // be replaced by another.
        BubbleUnitUI changing = Ctrl.FindBubbleUI(new Vector2Int(0, 0));
        for (int shot = 0; shot < 4; shot++)
        {
            // Colours 1 and 2 are the only ones to choose between, so 3 - before names the other:
            // 1 gives 2, and 2 gives 1. The icon must follow the piece.
            int before = changing.Piece.Color1;
            player.ShootUp();
            game.Run(0.7);
            Assert.Equal((3 - before, BubbleArt.NormalBall(3 - before)), (changing.Piece.Color1, changing._BallUI.Icon));
        }
    });

    /// <summary>
    /// The boards are cleared by the bombs (8). With one ball the win and the empty launcher fall
    /// together, and the win must take precedence; with nine, balls are left over.
    /// </summary>
    [Theory]
    [InlineData(". . . 2 8 8 3", 1)]
    [InlineData(". . . 2 8 8 3", 9)]
    [InlineData(". . . 1 8 1 1", 1)]
    public void A_blast_that_clears_the_board_wins_even_with_the_last_ball(string board, int balls) => Play((game, player) =>
    {
        // Both messages are recorded from before the start, so that a second win or a loss sent
        // after the win is caught as well.
        List<MsgID> wins = Listener.Record(MsgID.BubbleWinOver, _ => MsgID.BubbleWinOver);
        List<MsgID> losses = Listener.Record(MsgID.BubbleFail, _ => MsgID.BubbleFail);
        player.Start(board, balls);
        player.ShootUp();
        game.Run(2);
        Assert.Equal((Outcome.Won, 1, 0), (Ending, wins.Count, losses.Count));
    });

    /// <summary>
    /// Two balls less the one fired less the one taken by the 303 leaves a count of 0, though a
    /// ball is already loaded. The level may not end until that ball has been fired too; the 6
    /// keeps it from being won.
    /// </summary>
    [Fact]
    public void A_minus_bubble_that_takes_the_last_count_leaves_the_loaded_ball_to_be_fired() => Play((game, player) =>
    {
        List<MsgID> losses = Listener.Record(MsgID.BubbleFail, _ => MsgID.BubbleFail);
        player.Start("6 . . 1 303 1", balls: 2);
        Ctrl.SwitchBall(BubbleType.YellowNormal);
        player.Shoot(BubblePlayer.BearingTo(new Vector2Int(3, Ctrl.Board.TopNum - 2)));
        player.Settle();
        game.Run(3);
        Assert.Equal((0, Outcome.None, 0), (GameParams._ShooterNum, Ending, losses.Count));
        Assert.True(player.CanShoot);
        Assert.Null(Ctrl.Launcher._NextShooterBubble);

        player.ShootUp();
        game.RunUntil(() => Ending != Outcome.None);
        Assert.Equal((Outcome.OutOfBalls, 1), (Ending, losses.Count));
    });

    /// <summary>
    /// Writes the hanging bubbles in the table's notation, top row first. It needs at least one
    /// bubble, as Min has no answer for an empty set.
    /// </summary>
    private static string Sketch()
    {
        BubbleUnitUI[] hanging = [.. Ctrl._BubbleUIMgr._SaveData.Where(bubble => bubble.IsNormal && bubble is not NoneUnit)];
        int top = Ctrl.Board.TopNum - 1;
        // Rows reach down to the lowest bubble. Trailing dots are trimmed, so an empty row becomes
        // an empty string, and one in the middle shows as two spaces between slashes.
        return string.Join(" / ", Enumerable.Range(0, top - hanging.Min(bubble => bubble.Cell.Y) + 1).Select(depth =>
            string.Join(' ', Enumerable.Range(0, HexGrid._MaxX).Select(x => CodeAt(new Vector2Int(x, top - depth))))
                .TrimEnd(' ', '.')));

        // Ice and chains keep their code once uncovered, so the mark is what tells 304 from a
        // thawed 304'. Two bubbles in one cell make SingleOrDefault throw.
        string CodeAt(Vector2Int cell) => hanging.SingleOrDefault(bubble => bubble.Cell == cell) is not { } bubble ? "."
            : (int)bubble._Type + (bubble is IceUnit or LockUnit && !bubble.Piece.IsCovered ? "'" : "");
    }
}
