/*
 * Holds the shipped levels to their design rules, then tries out the bot that plays levels and the
 * verb that makes them. The level tests load the whole set in index order and examine cells and
 * table rows without playing. The bot tests compare verdicts between runs and orders, which would
 * differ if one level left anything behind for the next. Indexes count from 0, while messages give
 * the number a player sees, one higher.
 */
using Pomelu.Tools.BubbleLevels;
using QuilloLevel;
using Level = QuilloLevel.Level;

namespace Pomelu.Tests.Games.Bubble;

public class BubbleLevelTests
{
    [Fact]
    public void Every_level_is_sound_and_unlike_any_other() => Launch.Engine(_ =>
    {
        // Add answers false for a likeness already present, so a level that resembles an earlier
        // one fails at the later of the two.
        HashSet<string> likenesses = [];
        foreach (Level level in Shipped())
        {
            (Board board, PopLevel row) = (Board.Of(level.File), level.Row);
            Assert.DoesNotContain('\r', Resources.LoadText(LevelFile.PathOf(level.Index))!);
            Holds("has codes of the table only", level.File.Cells.All(cell => Enum.IsDefined(cell.Code)));
            Holds("has no bubble that hangs from nothing", BoardRules.FindNoLink(board).Count == 0);
            // Iron doesn't fall when it is cut off, so it can't be cleared out of the way by
            // dropping it. The depth counts from 0 at the top row.
            Holds(
                "keeps iron above the launcher",
                board.Pieces.All(piece => piece.CanFall || board.TopNum - 1 - piece.Cell.Y <= KindPlacer.LowestIronRow));
            // At least one bubble that must be cleared has to hang in the sixth row or lower: with
            // a TopNum of 10, row 4 gives 6 and passes, while row 5 gives 5 and doesn't.
            Holds(
                "doesn't start nearly finished",
                level.File.Cells.Any(cell => BubbleCodes.MustBeCleared(cell.Code) && board.TopNum - cell.Cell.Y > 5));
            Holds("has rising star scores", row._Star1 > 0 && row._Star1 < row._Star2 && row._Star2 < row._Star3);
            // Places are measured in half tiles, so that rows set off by half a tile still get
            // whole numbers: 3.5 tiles gives 7 - 10 = -3.
            Holds("is new", likenesses.Add(new Sketch(level.File.Cells.Where(cell => cell.Code != BubbleType.None).ToDictionary(
                cell => new Spot((int)Math.Round(2 * board.Grid.GetPx(cell.Cell).X / HexGrid._TILE) - 10, cell.Cell.Y),
                cell => BubbleCodes.Decode(cell.Code))).Likeness()));

            void Holds(string rule, bool holds) => Assert.True(holds, $"Untrue: level {level.Index + 1} {rule}.");
        }

        // The loop covers indexes below _MaxLv, so the table must have just that many rows or some
        // would go unchecked.
        Assert.Equal(GameParams._MaxLv, PopLevelManager.GetDatas().Length);
    });

    [Fact]
    public void Each_kind_comes_first_on_the_level_that_introduces_it() => Launch.Engine(_ =>
    {
        // DistinctBy keeps the first bubble of a kind it meets, which is the earliest level only
        // because the levels come in index order.
        IEnumerable<(int, string)> firsts = Shipped()
            .SelectMany(level => level.File.Cells.Select(cell => (level.Index, Kind: KindOf(cell.Code))))
            .DistinctBy(bubble => bubble.Kind);
        Assert.Equal(
            [
                (0, "Plain"), (0, "Ceiling"), (9, "Lightning"), (11, "Stone"), (13, "TwoColor"), (20, "Lock"), (23, "Changing"),
                (29, "Bomb"), (34, "SameColor"), (40, "Iron"), (44, "Minus"), (65, "Ice"), (74, "Plus"), (89, "BlackHole"),
            ],
            firsts);

        // Stone is told by its code; the others go by the kind they decode to.
        static string KindOf(BubbleType code) => code == BubbleType.Stone ? "Stone" : BubbleCodes.Decode(code).Kind.ToString();
    });

    [Fact]
    public void Levels_start_small_and_peak_at_every_tenth() => Launch.Engine(_ =>
    {
        Level[] levels = Shipped();
        Assert.All(levels[..5], level => Assert.True(Colors(level).Length == 3 && level.File.TopNum <= 7));
        // Asks that 1 and 4 be among the colours; others may be there too.
        Assert.Superset(new HashSet<int> { 1, 4 }, Colors(levels[LevelData.SwapLesson]).ToHashSet());
        // An incomplete last wave has no tenth level to compare and is left out.
        foreach (Level[] wave in levels.Chunk(10).Where(wave => wave.Length == 10))
        {
            // The tenth level must match the most colours found in its wave, and stand taller than
            // the wave's average, its own height included.
            Assert.Equal(wave.Max(level => Colors(level).Length), Colors(wave[^1]).Length);
            Assert.True(wave[^1].File.TopNum > wave.Average(level => level.File.TopNum), $"Level {wave[^1].Index + 1} is low.");
        }

        Assert.True(Colors(levels[99]).Length == 6 && levels[99].File.TopNum > 10);

        // Counts first colours only, so the second colour of a two-tone bubble doesn't add to the
        // number.
        static int[] Colors(Level level) =>
            [.. level.File.Cells.Select(cell => BubbleCodes.Decode(cell.Code).Color1).Where(BubbleCodes.IsColor).Distinct()];
    });

    [Fact]
    public void The_bot_wins_a_spread_of_levels_the_same_way_in_any_order()
    {
        // Includes the levels on which new kinds first appear, along with some far into the set.
        int[] spread = [0, 3, 6, 9, 11, 13, 20, 23, 29, 34, 40, 44, 49, 65, 74, 89, 499, 1234, 2017, 2999, 4007];
        var verdicts = CheckBubbleLevelsVerb.Check(spread);
        // A win must leave at least four balls: a level that gives 20 has to be won with 16.
        Assert.All(verdicts, won => Assert.True(won is { Fault: null, Stars: >= 1 } && won.Needed + 4 <= won.Balls, $"{won}"));
        Assert.Equal(verdicts, CheckBubbleLevelsVerb.Check([.. spread.Reverse()]).Reverse());
    }

    /// <summary>
    /// Index _MaxLv lies one past the last level, so the bot must report a fault there and not
    /// throw. The final check of level 0 shows that the same bot still plays properly after losing
    /// and failing.
    /// </summary>
    [Fact]
    public void The_bot_reports_what_it_cannot_win_and_plays_on_without_tools() => Launch.Game(game =>
    {
        var bot = new LevelBot(game);
        Assert.False(bot.Play(BubbleSketch.Level(1, "1 1 2 2 3 3 1 1 2 2", balls: 2), LevelBot.CheckRound).Won);
        Assert.Contains("4009", bot.Check(GameParams._MaxLv).Fault);

        // A bomb, which this level's lesson offers for free, would clear the board with one ball.
        Assert.False(bot.Play(BubbleSketch.Level(Tool.Bomb.UnlockLevel, ". . . . 1 2", balls: 1), LevelBot.CheckRound).Won);
        Assert.Null(bot.Check(0).Fault);
    });

    [Fact]
    public void Making_a_level_gives_the_same_again_with_balls_enough()
    {
        (string file, string row) = Assert.Single(MakeBubbleLevelsVerb.Make([58], TextWriter.Null));
        // The file and its row must come out identical, so making a level may not depend on
        // anything that varies between runs.
        Assert.Equal([(file, row)], MakeBubbleLevelsVerb.Make([58], TextWriter.Null));
        Launch.Game(game =>
        {
            // The ball count is the last tab-separated field of the row. The bot plays with that
            // number, which proves the generated row and file fit together.
            var made = new PopLevel { _Star3 = 1, _ActualBalls = int.Parse(row.Split('\t')[^1]) };
            Assert.True(new LevelBot(game).Play(new Level(58, made, LevelFile.Parse(file)), LevelBot.CheckRound).Won);
        });
    }

    /// <summary>
    /// Loads anew on each call. The order matters to the tests that look for first appearances and
    /// for waves of ten.
    /// </summary>
    private static Level[] Shipped() => [.. Enumerable.Range(0, GameParams._MaxLv).Select(index => Level.Load(index)!)];
}
