using WaterSort;

namespace Pomelu.Tests.Games.Water;

public class WaterLevelTests
{
    private const string Table = "cfg/levels/lvdata.txt";

    [Fact]
    public void Every_shipped_level_is_solvable_and_unlike_the_others() => Launch.Engine(_ =>
    {
        Assert.Empty(WaterLevelCheck.Faults(Enumerable.Range(1, GameParams._MaxLv)));
        Assert.Distinct(LevelsManager.GetDatas().Select(row => WaterHash.Shape(WaterLevelCheck.Start(row))));
    });

    [Fact]
    public void Levels_get_harder_in_waves_and_not_by_size_alone() => Launch.Engine(_ =>
    {
        var levels = LevelsManager.GetDatas().Skip(2).Take(498).Select(row => (row.ID, Colors: row.GetWater().Count,
            Effort: WaterGenerator.Effort(WaterSolver.Solve(WaterLevelCheck.Start(row))!))).ToList();
        Assert.Equal((3, 17), (levels[0].Colors, levels[^1].Colors));

        double[] climb = [.. levels.Chunk(100).Select(hundred => hundred.Average(level => level.Effort))];
        Assert.Equal(climb.Order(), climb);
        Assert.All(levels.Zip(levels.Skip(1)).Where(pair => pair.First.ID % 10 == 0),
            pair => Assert.True(pair.Second.Effort < pair.First.Effort));

        ILookup<int, double> byPlace = levels.Where(level => level.Colors == 9)
            .ToLookup(level => level.ID % 10, level => level.Effort);
        Assert.True(byPlace[0].Average() > 1.1 * byPlace[1].Average());
    });

    [Fact]
    public void The_generator_makes_the_shipped_table() => Assert.Equal(
        File.ReadLines(Path.Combine(Resources.LocateContent(), Table)).Skip(2).Take(120),
        WaterGenerator.Make(120).Select((level, index) => level.ToRow(index + 1)));

    [Fact]
    public void A_level_keeps_its_shape_in_other_colours_and_another_order() => Assert.Equal(
        WaterHash.Shape([[1, 2, 3, 1], [2, 2, 3, 1], [3, 3, 1, 2]]),
        WaterHash.Shape([[5, 5, 9, 4], [9, 4, 5, 9], [4, 4, 5, 9]]));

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
}
