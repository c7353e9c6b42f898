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

        int[] colors = [.. LevelsManager.GetDatas().Select(row => row.GetWater().Count)];
        Assert.Equal((3, 17), (colors[2], colors.Max()));
        Assert.True(colors[2990] < colors[2989], "An easier level follows a hard one.");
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
