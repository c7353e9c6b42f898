/*
 * Checks the rules of the bubble game as plain calculations: level parsing, hex grid geometry,
 * scores, the draw of balls, collisions, the aiming route and the landing cell. Boards are written
 * as text sketches, in which a slash parts the rows and the last row is row zero. BoardOf turns a
 * sketch into a placed board for the tests of aiming and landing, while the other tests pass their
 * numbers straight to the rule classes.
 */
using QuilloLevel;

namespace Pomelu.Tests.Games.Bubble;

public class BubbleRuleTests
{
    private static readonly Vector2 Launcher = new(360, 867);

    [Fact]
    public void A_level_file_runs_from_the_bottom_right_and_ends_in_a_ceiling()
    {
        const string row = "1\t0\t0\t0\t0\t0\t0\t0\t0\t404";
        LevelFile file = LevelFile.Parse($"{row}\r\n{row}\tignored\n0\t0\t0\t0\t0\t0\t0\t0\t0\t0\n");

        // The first value of a text row lands in column 9 and the tenth in column 0. Zeros give no
        // cell, so just these four come before the ceiling.
        Assert.Equal([(9, 0, 1), (0, 0, 404), (9, 2, 1), (0, 2, 404)],
            file.Cells.Take(4).Select(c => (c.Cell.X, c.Cell.Y, (int)c.Code)));
        Assert.Equal(Enumerable.Range(-10, 30).Select(x => (new Vector2Int(x, 3), BubbleType.None)), file.Cells.Skip(4));
        Assert.Equal((1, 0, 1), (file.OffsetX, LevelFile.Parse(row + "\t\t").OffsetX, LevelFile.Parse("").TopNum));
        Assert.Throws<FormatException>(() => LevelFile.Parse("1\t2\t3"));
        Assert.Throws<FormatException>(() => LevelFile.Parse(row.Replace("404", "ice")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Neighbours_lie_one_tile_apart_also_below_row_zero(int offsetX)
    {
        var grid = new HexGrid(offsetX, 500);
        // OffsetX picks which rows are shifted by half a tile: 71 - 37 = 34, half of 68.
        Assert.Equal(offsetX == 1 ? (37, 71) : (71, 37), (grid.GetPx(new(0, 0)).X, grid.GetPx(new(0, 1)).X));
        // Rows -3 to 2 hold both parities on either side of zero. In C# the remainder of a
        // negative row can be negative, so a parity check that works only for positive rows would
        // fail here.
        foreach (Vector2Int cell in Enumerable.Range(-3, 6).Select(y => new Vector2Int(4, y)))
        {
            Vector2[] steps = [.. Enumerable.Range(0, 6).Select(side => grid.GetPx(grid.GetXY(cell, side)) - grid.GetPx(cell))];
            Assert.Equal([-30, 30, -90, 90, -150, 150], steps.Select(step => MathF.Round(BubbleMath.Bearing(step))));
            Assert.All(steps, step => Assert.Equal(68, step.Length(), 0.01));
            Assert.Equal([1, 6, 12],
                grid.TwoRings(cell).CountBy(ring => ring.Value).OrderBy(ring => ring.Key).Select(ring => ring.Value));
        }
    }

    [Theory]
    [InlineData(3, 0, 40)]
    [InlineData(3, 2, 200)]
    [InlineData(2, 5, 510)]
    [InlineData(0, 0, 10)]
    public void Dropping_is_worth_more_than_popping(int popped, int dropped, int points) =>
        Assert.Equal(points, ScoreMgr.SetScore(popped, dropped));

    /// <summary>
    /// From the fourth hit on the bonus is 100 * (combo - 1), so 5 gives 400, and it stops growing
    /// at 2500 with a combo of 26.
    /// </summary>
    [Fact]
    public void The_combo_bonus_rises_to_a_cap() =>
        Assert.Equal([0, 50, 100, 300, 400, 2400, 2500, 2500], new[] { 1, 2, 3, 4, 5, 25, 26, 90 }.Select(ScoreMgr.GetComboScore));

    [Fact]
    public void Balls_come_from_the_lowest_colours_and_a_third_of_a_kind_gives_way()
    {
        LevelFile file = BubbleSketch.File("1 2 3 . 5 / 13 134 4");
        Assert.Equal([1, 1, 4, 1, 4, 4, 5, 5], BallDraw.Candidates(file.Cells.Select(c => BubbleDataUnit.Get(c.Cell, c.Code))));

        // A place is a zero-based index, so place 2 of [1, 2, 3] asks for a 3. The third 3 gives
        // way to a 2, whereas a list of two colours lets the third of a kind through.
        Assert.Equal([3, 3, 2, 2, 3], Draw([1, 2, 3], 2, 2, 2, 2, 2));
        Assert.Equal([2, 2, 3], Draw([1, 2, 3], 1, 1, 1));
        Assert.Equal([2, 2, 2], Draw([1, 2], 1, 1, 1));

        static int[] Draw(List<int> candidates, params int[] places)
        {
            var draw = new BallDraw();
            return [.. places.Select(place => draw.Take(candidates, place))];
        }
    }

    [Fact]
    public void Contacts_need_an_overlap_and_a_wall_lets_go_of_a_leaving_ball()
    {
        var bubble = new Circle(Vector2.Zero, 34);
        // The radii add up to 34 + 16 = 50, so a distance of 49.9 overlaps by 0.1 and a distance
        // of exactly 50 is no contact.
        Assert.Equal(0.1, CollisonUtils.Bounce(-Vector2.UnitX, new Circle(new(49.9f, 0), 16), bubble)!.Value.Overlap, 0.001);
        Assert.Null(CollisonUtils.Bounce(-Vector2.UnitX, new Circle(new(50, 0), 16), bubble));

        var dir = new Vector2(0.6f, -0.8f);
        var ball = new Circle(new(702, 500), 16);
        // The rebound steps back by one dir, to (701.4, 500.8), and turns only the horizontal part
        // around.
        Assert.Equal(new Rebound(ball._Pos - dir, dir with { X = -0.6f }, 1), Flight.GetWallFit(ball, dir));
        Assert.Null(Flight.GetWallFit(ball, -dir));
        Assert.Null(WallCollision.CheckWall(new(360, 1000), new(19, 600), dir));
    }

    [Fact]
    public void At_every_bearing_the_route_stays_between_the_walls_and_the_flight_finds_a_free_cell()
    {
        Board board = BoardOf(BubbleTour.Grove);
        List<Vector2> points = [];
        int agreed = 0, shots = 0;
        for (float bearing = -Route.MaxBearing; bearing <= Route.MaxBearing; bearing += 0.25f, shots++)
        {
            Vector2 dir = BubbleMath.DirectionAt(bearing);
            (Piece aimedAt, _) = Route.Cast(board, Launcher, dir, points)!.Value;
            (Piece hit, Vector2Int landing) = Flight.Predict(board, Launcher, dir)!.Value;

            // The first and last points are the ends of the route, so only those between are
            // turns. The list is reused for the next bearing, so Cast has to start it afresh.
            Assert.All(points[1..^1], turn => Assert.True(turn.X is 19 or 701));
            Assert.True(landing.IsInColumns && !board.Has(landing) && board.Around(landing).Contains(hit));
            if (hit == aimedAt) agreed++;
        }

        Assert.InRange(agreed, shots * 0.85, shots);
    }

    [Fact]
    public void A_ball_takes_the_nearest_free_cell_inside_the_columns()
    {
        Board board = BoardOf("1 1 1 1 1 1 1 1 1 1 / 1 1 1 . 1 1 1 1 1 1 / . . . . . . . . . 1");
        // A shift straight down is equally far from (4, 0) and (5, 0), and the tie goes to column
        // 4. One pixel to the right decides for column 5.
        Assert.Equal(new Vector2Int(4, 0), LandingFrom(new(4, 1), new(0, 50)));
        Assert.Equal(new Vector2Int(5, 0), LandingFrom(new(4, 1), new(1, 50)));

        // The only free sides of this bubble lie beyond the wall.
        Assert.Equal(new Vector2Int(9, -1), LandingFrom(new(9, 1), new(0, 50)));

        // A ball that skims the wall past the top row finds room only above the ceiling.
        board = BoardOf(". . . . . . . . . 1");
        Assert.Equal(new Vector2Int(9, -1), Flight.Predict(board, new Vector2(700, 800), -Vector2.UnitY)?.Landing);

        Vector2Int LandingFrom(Vector2Int hit, Vector2 shift) => BoardRules.LandingCell(board, board.Grid.GetPx(hit) + shift, hit);
    }

    private static Board BoardOf(string sketch)
    {
        Board board = Board.Of(BubbleSketch.File(sketch));
        // Places row zero so far down that the ceiling, row TopNum, lies at 68 however many rows
        // the sketch has.
        board.Grid = board.Grid with { RowZeroY = 68 + board.TopNum * HexGrid.RowHeight };
        return board;
    }
}
