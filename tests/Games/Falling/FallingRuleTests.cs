/*
 * Checks the rules of the falling-block board: how blocks drop, which rows are full, what
 * lightning strikes, how rows score and which slide is hinted. Fixed cases are strings that Board
 * turns into blocks, with PreviewRow giving the index of the last row. The hint is also compared
 * with an exhaustive search on random boards: SettledBoards makes them, and IsLegal and FillsARow
 * decide which slides count. Drop changes the array it is given, so callers read the result from
 * that same array.
 */
using CsCheck;
using Falling;

namespace Pomelu.Tests.Games;

/// <summary>Boards are written top row first, with "/" between the rows; the last is the preview row.</summary>
public class FallingRuleTests
{
    /// <summary>
    /// In the last case d stays, cc rests on it, bb falls two rows into the free columns 0 and 1,
    /// and a then lands on bb; a lower block has to settle before the one above it can.
    /// </summary>
    [Theory]
    [InlineData("aa....../......../......../......bb", "......../......../aa....../......bb")] // never into the preview row
    [InlineData("aaa...../..b...../cccc....", "aaa...../..b...../cccc....")] // one shared column holds a block
    [InlineData("aa....../..b...../cccc....", "......../aab...../cccc....")] // a corner does not
    [InlineData("a......./bb....../..cc..../..d...../e.......", "......../......../a.cc..../bbd...../e.......")]
    public void Blocks_fall_as_far_as_they_can(string before, string after)
    {
        Block[] blocks = Board(before);
        BoardRules.Drop(blocks, PreviewRow(before));
        Assert.Equal(Board(after).OrderBy(block => block.Key), blocks.OrderBy(block => block.Key));
    }

    [Theory]
    [InlineData("aaaabbbb/cccdddd./aabbccdd/eeeeaaaa", new[] { 2, 0 })]
    [InlineData("aaa.bbbb/eeeeaaaa", new int[0])]
    public void Full_rows_of_the_playfield_are_found_lowest_first(string board, int[] rows) =>
        Assert.Equal(rows, BoardRules.FullRows(Board(board), PreviewRow(board)));

    /// <summary>
    /// In the first case zz covers columns 3 and 4, so bb and cc above and ee below are struck,
    /// while cc in columns 1 and 2, the neighbours in the same row and the lightning itself are
    /// left out.
    /// </summary>
    [Theory]
    [InlineData("eeee..../aabbccd./dddzzaaa/.cc.ee../a.......", "......../..bbcc../......../....ee../........")]
    [InlineData("aaa...../zbbbcccc/dddd....", "aaa...../......../........")]
    public void Lightning_takes_what_touches_it_but_spares_the_preview_row(string board, string struck)
    {
        Block[] blocks = Board(board);
        Assert.Equal(Board(struck), BoardRules.Struck(blocks, blocks.Single(block => block.IsLightning), PreviewRow(board)));
    }

    /// <summary>
    /// A score of 300 still counts in the lower band: three rows give 140 there, but 280 at 301.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 10)]
    [InlineData(101, 2, 60)]
    [InlineData(300, 3, 140)]
    [InlineData(301, 3, 280)]
    [InlineData(301, 6, 2520)]
    [InlineData(301, 7, 2560)]
    public void Points_go_by_score_band_and_rows(int score, int rows, int gain) => Assert.Equal(gain, BoardRules.Gain(score, rows));

    /// <summary>
    /// In the second case bbb moves to column 1 and opens column 0, into which the a above falls.
    /// Sliding that a to column 3 would fill the row too, but from a higher row.
    /// </summary>
    [Theory]
    [InlineData(".a.....b/cc.ddddA/e.......", 0, 1, 2)] // the left block wins
    [InlineData("a......./bbb.cccc/dddd.eee/a.......", 1, 0, 1)] // the lower row wins, here by moving the gap
    [InlineData("aa....../bbb.cccc/e.......", -1, 0, 0)]
    [InlineData("a......./bbb.cccc", -1, 0, 0)] // filling the preview row is no move
    public void TheHintIsTheFirstSlideThatFillsARow(string board, int row, int from, int to)
    {
        Slide? hint = HintStep.Find(Board(board), PreviewRow(board));
        Assert.Equal((row, from, to), hint is { } slide ? (slide.Block.Y, slide.Block.X, slide.Column) : (-1, 0, 0));
    }

    [Fact]
    public void A_hint_is_a_legal_slide_that_fills_a_row_and_there_is_one_whenever_such_a_slide_exists() =>
        SettledBoards.Check(400, board =>
        {
            (Block[] blocks, int previewRow) = board;
            // Trying each block at each column finds the slides without relying on the order in
            // which Find searches.
            Slide[] filling =
            [
                .. from block in blocks
                   from column in Enumerable.Range(0, BoardRules.Columns)
                   where IsLegal(blocks, block, column, previewRow) && FillsARow(blocks, block, column, previewRow)
                   select new Slide(block, column),
            ];
            Slide? hint = HintStep.Find(blocks, previewRow);
            Assert.Equal(filling.Length > 0, hint is not null);
            if (hint is { } slide) Assert.Contains(slide, filling);
        });

    /// <summary>Boards as play leaves them: rows with gaps, fallen as far as they go, and no full row above the preview.</summary>
    private static Gen<(Block[] Blocks, int PreviewRow)> SettledBoards =>
        Gen.Select(Gen.Int[1, Block.MaxWidth].Array[BoardRules.Columns], Gen.Int[0, 2].Array[BoardRules.Columns],
                Gen.Int[0, Block.Colors].Array[BoardRules.Columns])
            .Array[2, BoardRules.MaxHeight]
            .Select(rows =>
            {
                Block[] blocks = [.. rows.SelectMany((row, y) => Row(y, row.Item1, row.Item2, row.Item3))];
                // The drop comes before the filter below, since falling blocks can complete a row
                // that had gaps when it was generated.
                BoardRules.Drop(blocks, rows.Length - 1);
                return (blocks, rows.Length - 1);
            })
            .Where(board => BoardRules.FullRows(board.Item1, board.Item2).Length == 0);

    private static IEnumerable<Block> Row(int y, int[] widths, int[] gaps, int[] colors)
    {
        // Widths 3, 4, 1 with gaps 1, 0, 2 put blocks at columns 1 and 4; the third would end at
        // 11, past the eight columns, so the row stops there.
        for (int i = 0, x = 0; i < widths.Length; x += widths[i++])
        {
            x += gaps[i];
            if (x + widths[i] > BoardRules.Columns) yield break;
            yield return new Block(x, y, widths[i], colors[i]);
        }
    }

    /// <summary>A slide within the playfield and the board, to another column, past no other block of its row.</summary>
    private static bool IsLegal(Block[] blocks, Block block, int column, int previewRow)
    {
        (int from, int to) = (Math.Min(block.X, column), Math.Max(block.End, column + block.Width));
        // The span covers start, target and all between: a block of width 2 going from column 1 to
        // 4 needs columns 1 to 5 free of others.
        return block.Y < previewRow && column != block.X && column + block.Width <= BoardRules.Columns &&
            blocks.All(other => other == block || other.Y != block.Y || other.End <= from || other.X >= to);
    }

    private static bool FillsARow(Block[] blocks, Block block, int column, int previewRow)
    {
        // The slide is tried on a new array because Drop would otherwise rearrange the board still
        // being searched.
        Block[] trial = [.. blocks.Select(other => other == block ? other with { X = column } : other)];
        BoardRules.Drop(trial, previewRow);
        return BoardRules.FullRows(trial, previewRow).Length > 0;
    }

    private static Block[] Board(string rows) => FallingPlayer.Parse(rows.Split('/'));

    private static int PreviewRow(string rows) => rows.Count('/');
}
