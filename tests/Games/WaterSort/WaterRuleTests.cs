/*
 * Checks the rules of the water game without playing it: what a pour moves, when a position is won
 * or stuck, which table row a level uses and where bottles stand. Positions are written as text,
 * with bottles split by bars and slots top first, and Load turns them into a BottleGroup. Layout
 * builds one fixed screen, so that the expected coordinates can be worked out by hand.
 */
using WaterSort;

namespace Pomelu.Tests.Games.Water;

public class WaterRuleTests
{
    /// <summary>
    /// A run may be split: of four units, three go onto a bottle with three empty slots. In the
    /// last case 18 and 35 both act as colour 1 while 17 stays 17, so colour numbers repeat after
    /// 17.
    /// </summary>
    public static TheoryData<string, string> Pours => new(
        ((string Before, string After)[])
        [
            ("0,1,1,2|0,0,0,1", "0,0,0,2|0,1,1,1"),
            ("1,1,1,1|0,0,0,1", "0,0,0,1|1,1,1,1"),
            ("0,0,2,2|0,0,0,0", "0,0,0,0|0,0,2,2"),
            ("1,2,1,1|0,0,0,0", "0,2,1,1|0,0,0,1"),
            ("0,0,0,3|3,3,3,3", "0,0,0,3|3,3,3,3"),
            ("0,0,0,3|0,0,2,3", "0,0,0,3|0,0,2,3"),
            ("0,0,0,0|0,0,0,3", "0,0,0,0|0,0,0,3"),
            ("0,0,0,18|0,0,35,17", "0,0,0,0|0,1,1,17"),
        ]);

    [Theory]
    [MemberData(nameof(Pours))]
    public void A_pour_moves_as_much_of_the_top_run_as_fits(string before, string after) => Launch.Engine(_ =>
    {
        BottleGroup group = Load(before);
        WaterLayers[] views = [new(), new()];
        views[0].RefashData(group[0]);
        views[1].RefashData(group[1]);
        views[0].PourInto(views[1]);
        // The pour changes only the views, so they are written back before the group is read.
        group.SetData(views);
        Assert.Equal(after, $"{string.Join(',', group[0]._Waters)}|{string.Join(',', group[1]._Waters)}");
    });

    /// <summary>
    /// Equal tops don't always help. In 0,1,1,2 and 0,1,1,3 a run of two meets one empty slot, so a
    /// pour would only split it, and that counts as stuck. With 0,0,1,2 first, its single unit fits
    /// whole.
    /// </summary>
    [Fact]
    public void A_position_is_won_or_stuck_or_neither() => Launch.Engine(_ =>
    {
        (string Position, bool Won, bool Stuck)[] cases =
        [
            ("1,1,1,1|0,0,0,0|2,2,2,2", true, false),
            ("0,0,1,1|0,0,1,1", false, false),
            ("0,1,2,3|0,4,5,6|0,7,8,9", false, true),
            ("0,1,2,3|0,4,5,6|0,0,0,0", false, false),
            ("0,1,1,2|0,1,1,3", false, true),
            ("0,0,1,2|0,1,1,3", false, false),
        ];
        Assert.All(cases,
            one => Assert.Equal((one.Won, one.Stuck), (Load(one.Position).IsWin(), Load(one.Position).NeedTipAdd())));
    });

    /// <summary>
    /// The cases past 3000 fit 2000 plus the remainder by 1000, so 5000 gives row 2000 and not
    /// 3000.
    /// </summary>
    [Theory]
    [InlineData(3000, 3000)]
    [InlineData(3001, 2001)]
    [InlineData(3999, 2999)]
    [InlineData(5000, 2000)]
    public void Levels_beyond_the_table_go_round_its_last_rows(int level, int row) => Assert.Equal(row, GameParams.RowOf(level));

    [Fact]
    public void Rows_are_centred_and_shrink_to_fit()
    {
        BottleLayout ten = Layout(10, 4);
        Assert.Equal(["Left", "Centter", "Centter", "Right", "Left", "Right"],
            ten.Slots.Skip(4).Select(slot => $"{slot._ScreenPos}"));
        // The two bottles of the last row lie evenly about the middle, 360, so their X values add
        // up to 720.
        Assert.Equal(720, ten.SlotOf(8)._StartXY.X + ten.SlotOf(9)._StartXY.X, 0.01);
        Assert.Equal((200, 500), (MathF.Round(ten.SlotOf(0)._StartXY.Y), MathF.Round(ten.SlotOf(4)._StartXY.Y)));

        // Five columns of 126 + 25 = 151 need 755 of the 720 available. Each gets 144, so the
        // width shrinks by 144 / 151, while three columns fit at full size.
        Assert.Equal(126 * 144 / 151f, Layout(5, 5)._RealBottleSize.X, 0.01);
        Assert.Equal(126, Layout(3, 3)._RealBottleSize.X);
    }

    // Two rows of five: 0 and 5 stand at the left edge, 4 and 9 at the right.
    [Theory]
    [InlineData(0, 1, -1)]
    [InlineData(0, 5, -1)]
    [InlineData(0, 2, 1)]
    [InlineData(0, 6, 1)]
    [InlineData(4, 3, 1)]
    [InlineData(9, 4, 1)]
    [InlineData(4, 2, -1)]
    [InlineData(2, 1, -1)]
    [InlineData(2, 7, 1)]
    public void A_bottle_pours_from_its_own_side_unless_that_is_off_the_screen(int from, int to, int lip) =>
        Assert.Equal(lip, Layout(10, 5).SlotOf(from).DirectionTo(Layout(10, 5).SlotOf(to)));

    private static BottleLayout Layout(int count, int columns) =>
        new(count, columns, new Vector2(126, 376), new Vector2(25, 75.2f), new Vector2(360, 650), new Vector2(720, 900));

    /// <summary>
    /// The bottle count comes from the bars: two bars make three bottles.
    /// </summary>
    private static BottleGroup Load(string bottles)
    {
        BottleGroup group = BottleGroup.Get();
        group.SetData(new Levels { Count = bottles.Count('|') + 1, Column = 1, Desc = bottles });
        return group;
    }
}
