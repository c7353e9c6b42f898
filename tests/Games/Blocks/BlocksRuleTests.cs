/*
 * Checks the block puzzle's rules as plain calculations, with no game host running. The cases pin
 * down the cells of each piece in each rotation, the weights by which shapes are drawn at a given
 * score, the verdict on a tray and the position of the bonus text. Expected values are written out
 * as pictures or numbers, so a changed table shows up as a readable difference.
 */
using ELS;
using static ELS.SlotState;

namespace Pomelu.Tests.Games.Blocks;

public class BlocksRuleTests
{
    /// <summary>
    /// A space separates rotations and a slash separates rows. A is the anchor at (0, 0), # another
    /// cell and a dot a gap. So "##/A." has its anchor in the second row and the cells (0, -1) and
    /// (1, -1) above it. The order of the rotations counts too, since saves store a rotation by its
    /// index.
    /// </summary>
    [Theory]
    [InlineData(PoolType.Zfx1_1, "A")]
    [InlineData(PoolType.Zfx1x2, "A/# A#")]
    [InlineData(PoolType.Zfx1x2_1, "A./## ##/A. A#/.# .#/A#")]
    [InlineData(PoolType.Zfx1x3, "A/#/# A##")]
    [InlineData(PoolType.Zfx1x4, "A/#/#/# A###")]
    [InlineData(PoolType.Zfx1x5, "A/#/#/#/# A####")]
    [InlineData(PoolType.Zfx1x2_1_1, "A#/.#/.# ..#/A## A./#./## ###/A..")]
    [InlineData(PoolType.Zfx2x1_1_1, "##/#./A. A##/..# .#/.#/A# A../###")]
    [InlineData(PoolType.Zfx2x2, "A#/##")]
    [InlineData(PoolType.Zfx1x3_1_1, "###/#../A.. A##/..#/..# ..#/..#/A## A../#../###")]
    [InlineData(PoolType.Zfx3x1_1_1, "A##/..#/..# ..#/..#/A## A../#../### ###/#../A..")]
    [InlineData(PoolType.Zfx011x110, "A#./.## .#/##/A.")]
    [InlineData(PoolType.Zfx011x110s, ".##/A#. A./##/.#")]
    [InlineData(PoolType.Zfx3x3, "A##/###/###")]
    [InlineData(PoolType.Zfx_T, ".#./A## A./##/#. A##/.#. .#/A#/.#")]
    [InlineData(PoolType.Zfx_T2, ".#./.#./A## A../###/#.. A##/.#./.#. ..#/A##/..#")]
    [InlineData(PoolType.Zfx_100x111x001, "A../###/..# .#A/.#./##. #../###/..A .##/.#./A#.")]
    [InlineData(PoolType.Zfx_11x10x10x10, "##/#./#./A. A###/...# .#/.#/.#/A# A.../####")]
    [InlineData(PoolType.Zfx10x4, "A#/.#/.#/.# ...#/A### A./#./#./## ####/A...")]
    [InlineData(PoolType.Zfx010x111x010, ".#./A##/.#.")]
    [InlineData(PoolType.Guide1x3, "A##")]
    [InlineData(PoolType.Guide1x4, "A###")]
    [InlineData(PoolType.Guide1x5, "A####")]
    public void Every_rotation_matches_its_picture(PoolType shape, string pictures)
    {
        // The class is looked up by the name of the enum member, so the two must be spelled alike.
        // Without a match the lookup yields null and the case fails here.
        var piece = (ElsGroupBase)Activator.CreateInstance(typeof(ElsVexa).Assembly.GetType($"ELS.{shape}")!)!;

        Assert.Equal(shape, piece.Shape);
        Assert.Equal(pictures.Split(' '), piece._AllOffset.Select(Draw));
        // A cell listed twice would look right in the picture but count double wherever the length
        // of Cells is used.
        Assert.All(piece._AllOffset, chain => Assert.Distinct(chain.Cells));

        // Draws the smallest rectangle around the cells, row by row, with the anchor set apart
        // from the rest.
        static string Draw(StepChain chain) => string.Join('/',
            from y in Span(chain.Cells.Select(cell => cell.Y))
            select string.Concat(
                from x in Span(chain.Cells.Select(cell => cell.X))
                select (x, y) == (0, 0) ? 'A' : chain.Cells.Contains((x, y)) ? '#' : '.'));

        // Runs from the lowest to the highest value with both ends included, because offsets may
        // be negative: -1 to 1 gives three columns.
        static IEnumerable<int> Span(IEnumerable<int> values) => Enumerable.Range(values.Min(), values.Max() - values.Min() + 1);
    }

    /// <summary>
    /// Both ends of a band belong to it, and the bands join without a gap from 0 to 9000. Testing
    /// each score catches a limit that is off by one, such as 150 still counting as the first band.
    /// </summary>
    [Theory]
    [InlineData(0, 149, 2000)]
    [InlineData(150, 250, 2050)]
    [InlineData(251, 549, 2150)]
    [InlineData(550, 599, 1950)]
    [InlineData(600, 699, 2350)]
    [InlineData(700, 849, 2100)]
    [InlineData(850, 1499, 1900)]
    [InlineData(1500, 1699, 2000)]
    [InlineData(1700, 1899, 2100)]
    [InlineData(1900, 2399, 2300)]
    [InlineData(2400, 2799, 2500)]
    [InlineData(2800, 3499, 2900)]
    [InlineData(3500, 9000, 2950)]
    public void The_weights_add_up_over_a_whole_score_band(int from, int to, int total) =>
        Assert.All(Enumerable.Range(from, to - from + 1), score => Assert.Equal(total, ElsRandom.TotalWeight(score)));

    /// <summary>
    /// Each entry is a shape's number and how many tickets lead to it, in the order in which the
    /// tickets reach the shapes. At 1000 points shape 3 falls from 300 to 100 and shape 14 gains
    /// 200. The total stays 1900, so the test of the totals cannot notice this change.
    /// </summary>
    [Theory]
    [InlineData(0, "1:100 2:600 3:300 4:300 5:300 8:150 10:100 13:150")]
    [InlineData(999, "0:50 1:100 2:600 3:300 4:100 5:50 6:200 7:200 8:50 9:100 10:100 13:50")]
    [InlineData(1000, "0:50 1:100 2:600 3:100 4:100 5:50 6:200 7:200 8:50 9:100 10:100 13:50 14:200")]
    public void The_tickets_go_to_the_shapes_by_weight(int score, string tickets) => Assert.Equal(tickets, string.Join(' ',
        Enumerable.Range(0, ElsRandom.TotalWeight(score)).CountBy(ticket => (int)ElsRandom.ShapeAt(ticket, score))
            .Select(shape => $"{shape.Key}:{shape.Value}")));

    /// <summary>
    /// The first three states are the tray and the fourth is the store. A single blocked piece can
    /// be parked if there are coins and room, which empties the tray and brings new pieces:
    /// MustPark. With two blocked pieces one would stay behind, so the game is lost even with
    /// coins. One piece that fits, in the tray or the store, or an empty tray keeps it playable.
    /// </summary>
    [Fact]
    public void A_game_is_lost_when_nothing_fits_and_parking_would_bring_no_new_tray()
    {
        (SlotState[] Slots, Outlook WithCoins, Outlook Without)[] cases =
        [
            ([Empty, Empty, Blocked, Empty], Outlook.MustPark, Outlook.Lost),
            ([Blocked, Empty, Blocked, Empty], Outlook.Lost, Outlook.Lost),
            ([Blocked, Blocked, Blocked, Empty], Outlook.Lost, Outlook.Lost),
            ([Blocked, Empty, Empty, Blocked], Outlook.Lost, Outlook.Lost),
            ([Blocked, Blocked, Blocked, Fits], Outlook.Playable, Outlook.Playable),
            ([Blocked, Fits, Blocked, Blocked], Outlook.Playable, Outlook.Playable),
            ([Empty, Empty, Empty, Blocked], Outlook.Playable, Outlook.Playable),
        ];
        // Each tray is judged twice, first with the price of parking at hand and then without it.
        Assert.All(cases, c =>
            Assert.Equal((c.WithCoins, c.Without), (TrayRules.Judge(c.Slots, true), TrayRules.Judge(c.Slots, false))));
    }

    [Theory]
    [InlineData(30, 700, 1, 70, 700)]
    [InlineData(660, 700, 1, 540, 700)]
    [InlineData(300, 480, 1, 300, 480)]
    [InlineData(300, 480, 2, 300, 330)]
    [InlineData(300, 510, 2, 300, 510)]
    public void The_bonus_stays_on_the_screen_and_off_the_praise(int x, int y, int lines, int shownX, int shownY) =>
        Assert.Equal(new Vector2(shownX, shownY), Shake.BonusPosition(new Vector2(x, y), lines, praise: new Vector2(360, 420)));
}
