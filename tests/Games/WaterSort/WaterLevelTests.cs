/*
 * Checks the level table, the generator behind it and the solver that vouches for both. The
 * shipped rows are read inside a launched engine and turned into bottles by WaterLevelCheck.Start,
 * then solved, hashed or rated. Random deals are solved too, and each solution is replayed with
 * PourRule, so that solver and game can't disagree on what a pour does. Bottles are arrays with
 * the top slot first and 0 for an empty slot.
 */
using CsCheck;
using WaterSort;

namespace Pomelu.Tests.Games.Water;

public class WaterLevelTests
{
    private const string Table = "cfg/levels/lvdata.txt";
    private const int DealsTried = 200;
    private const int MaxExplored = 20_000;
    private const int Spare = 2;

    /// <summary>
    /// Shapes are compared and not rows, so two levels that differ only in colour numbers or bottle
    /// order count as the same.
    /// </summary>
    [Fact]
    public void Every_shipped_level_is_solvable_and_unlike_the_others() => Launch.Engine(_ =>
    {
        Assert.Empty(WaterLevelCheck.Faults(Enumerable.Range(1, GameParams._MaxLv)));
        Assert.Distinct(LevelsManager.GetDatas().Select(row => WaterHash.Shape(WaterLevelCheck.Start(row))));
    });

    [Fact]
    public void Levels_get_harder_in_waves_and_not_by_size_alone() => Launch.Engine(_ =>
    {
        // Skips the first two rows, so with rows in order of ID this covers levels 3 to 500, and
        // the last chunk of a hundred has 98.
        var levels = LevelsManager.GetDatas().Skip(2).Take(498).Select(row => (row.ID, Colors: row.GetWater().Count,
            Effort: WaterGenerator.Effort(WaterSolver.Solve(WaterLevelCheck.Start(row))!))).ToList();
        Assert.Equal((3, 17), (levels[0].Colors, levels[^1].Colors));

        double[] climb = [.. levels.Chunk(100).Select(hundred => hundred.Average(level => level.Effort))];
        Assert.Equal(climb.Order(), climb);
        // The level after a multiple of ten must be easier than it: 21 takes less effort than 20.
        Assert.All(levels.Zip(levels.Skip(1)).Where(pair => pair.First.ID % 10 == 0),
            pair => Assert.True(pair.Second.Effort < pair.First.Effort));

        // Holding the colours at nine takes size out of the comparison, so the difference comes
        // from the place within the ten.
        ILookup<int, double> byPlace = levels.Where(level => level.Colors == 9)
            .ToLookup(level => level.ID % 10, level => level.Effort);
        Assert.True(byPlace[0].Average() > 1.1 * byPlace[1].Average());
    });

    /// <summary>
    /// Compares text line by line, so Make must give the same levels at each run. The table's first
    /// two lines are no levels, and IDs start at 1 where the index starts at 0.
    /// </summary>
    [Fact]
    public void The_generator_makes_the_shipped_table() => Assert.Equal(
        File.ReadLines(Path.Combine(Resources.LocateContent(), Table)).Skip(2).Take(120),
        WaterGenerator.Make(120).Select((level, index) => level.ToRow(index + 1)));

    /// <summary>
    /// Renaming 1 to 9, 2 to 4 and 3 to 5 gives the second set, with the last bottle moved to the
    /// front.
    /// </summary>
    [Fact]
    public void A_level_keeps_its_shape_in_other_colours_and_another_order() => Assert.Equal(
        WaterHash.Shape([[1, 2, 3, 1], [2, 2, 3, 1], [3, 3, 1, 2]]),
        WaterHash.Shape([[5, 5, 9, 4], [9, 4, 5, 9], [4, 4, 5, 9]]));

    /// <summary>
    /// Row 1 is sound and must not be named. The malformed ones have a letter for a colour (6),
    /// bottles of five and three slots (7), a count of 1 for two bottles (8) and an empty slot
    /// beneath a unit (9).
    /// </summary>
    [Fact]
    public void The_check_names_each_level_that_fails() => Fixture.WithFile(Table, $"""
        {WaterLevel.TableHead}
        1	3	1,1,2,2|2,2,1,1	3
        2	2	1,1,2,2|2,2,1,1	2
        3	3	1,1,2,2|2,2,1,3	3
        4	4	1,1,2,2|2,2,1,1|3,3,3,3	3
        5	3	1,1,2,2|2,2,1,1	4
        6	3	1,1,2,x|2,2,1,1	3
        7	3	1,1,2,2,2|2,1,1	3
        8	1	1,1,2,2|2,2,1,1	1
        9	3	1,0,1,1|0,0,0,1	3
        """, _ => Assert.Equal(
        [
            "level 2: no solution was found",
            "level 3: a colour doesn't occur exactly four times",
            "level 4: it starts with a finished bottle",
            "level 5: it has more columns than bottles",
            .. Enumerable.Range(6, 4).Select(id => $"level {id}: the row is malformed"),
            "level 10: there is no such row",
        ], WaterLevelCheck.Faults(Enumerable.Range(1, 10))));

    [Fact]
    public void A_solution_that_the_solver_finds_wins_by_the_games_own_pours()
    {
        int solved = 0;
        Deals.Check(DealsTried, deal =>
        {
            // A deal without a solution is passed over, so the count at the end must show that
            // more than half were really replayed.
            if (WaterSolver.Solve(deal, MaxExplored) is not { } solution) return;

            solved++;
            // Pour writes into the arrays, so the replay works on copies and leaves the deal as it
            // was.
            int[][] bottles = [.. deal.Select(slots => slots.ToArray())];
            foreach ((int from, int to) in solution.Moves)
            {
                int amount = PourRule.Amount(bottles[from], bottles[to]);
                Assert.True(amount > 0, $"{from} can't pour into {to}.");
                Pour(bottles[from], bottles[to], amount);
            }

            // One distinct value in all slots means a bottle is either empty or full of one
            // colour.
            Assert.All(bottles, slots => Assert.Single(slots.Distinct()));
        });
        Assert.True(solved > DealsTried / 2, $"Only {solved} of {DealsTried} deals were solved.");
    }

    /// <summary>Two to seven colours of four units each, shuffled into as many bottles, and two empty ones.</summary>
    private static Gen<int[][]> Deals => Gen.Int[2, 7].SelectMany(colors =>
        Gen.Shuffle(Enumerable.Range(1, colors).SelectMany(color => Enumerable.Repeat(color, Bottle._Count)).ToArray())
            .Select(units => (int[][])
            [
                .. units.Chunk(Bottle._Count),
                .. Enumerable.Range(0, Spare).Select(_ => new int[Bottle._Count]),
            ]));

    /// <summary>Moves units from the top of one bottle's liquid onto the top of another's. Slots go top first.</summary>
    private static void Pour(int[] from, int[] to, int amount)
    {
        (int fromTop, int toRoom) = (PourRule.Room(from), PourRule.Room(to));
        // The source is emptied downwards while the target fills upwards. Two units from 0,1,1,2
        // onto 0,0,0,1 go from slots 1 and 2 to slots 2 and 1, leaving 0,0,0,2 and 0,1,1,1.
        for (int unit = 0; unit < amount; unit++)
            (to[toRoom - 1 - unit], from[fromTop + unit]) = (from[fromTop + unit], 0);
    }
}
