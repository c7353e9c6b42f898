namespace Falling;

/// <summary>How blocks slide, fall and clear. The preview row is the newest one, which waits under the playfield.</summary>
internal static class BoardRules
{
    public const int Columns = 8;

    /// <summary>The tallest stack, preview row included, that is still a live game.</summary>
    public const int MaxHeight = 10;

    private const int MaxGain = 2560;

    /// <summary>Lets every block fall as far as it can, but never into the preview row. Each keeps its index.</summary>
    public static void Drop(Span<Block> blocks, int previewRow)
    {
        for (bool moved = true; moved;)
        {
            moved = false;
            foreach (ref Block block in blocks)
            {
                Block lower = block with { Y = block.Y + 1 };
                if (lower.Y < previewRow && IsFree(blocks, lower)) (block, moved) = (lower, true);
            }
        }
    }

    /// <summary>The board that clearing a band of rows leaves, once what stood on them has fallen.</summary>
    public static Block[] Cleared(IEnumerable<Block> blocks, int firstRow, int rows, int previewRow)
    {
        Block[] left = [.. blocks.Where(block => block.Y < firstRow || block.Y >= firstRow + rows)];
        Drop(left, previewRow);
        return left;
    }

    /// <summary>The full rows of the playfield, lowest first.</summary>
    public static int[] FullRows(IEnumerable<Block> blocks, int previewRow) =>
    [
        .. from block in blocks
           group block.Width by block.Y into row
           where row.Key < previewRow && row.Sum() >= Columns
           orderby row.Key descending
           select row.Key,
    ];

    /// <summary>The blocks that a lightning block takes with it: those that touch it from above or below.</summary>
    public static IEnumerable<Block> Struck(IEnumerable<Block> blocks, Block lightning, int previewRow) =>
        blocks.Where(block => Math.Abs(block.Y - lightning.Y) == 1 && block.Y < previewRow && block.InCross(lightning));

    /// <summary>The lowest and the highest column that a block can slide to.</summary>
    public static (int Left, int Right) Reach(IEnumerable<Block> blocks, Block slider)
    {
        (int left, int end) = (0, Columns);
        foreach (Block other in blocks.Where(block => block.Y == slider.Y))
        {
            if (other.X < slider.X) left = Math.Max(left, other.End);
            else if (other.X > slider.X) end = Math.Min(end, other.X);
        }

        return (left, end - slider.Width);
    }

    /// <summary>The points for rows cleared in one pass, by the score before it.</summary>
    public static int Gain(int score, int rows)
    {
        int unit = score switch
        {
            <= 100 => 10,
            <= 300 => 20,
            _ => 40,
        };
        return Math.Min(unit * ((1 << rows) - 1), MaxGain);
    }

    /// <summary>Whether every block is of a known kind, within the columns and clear of the others.</summary>
    public static bool IsSound(ReadOnlySpan<Block> blocks)
    {
        for (int i = 0; i < blocks.Length; i++)
        {
            bool isKnown =
                blocks[i] is { X: >= 0, Y: >= 0, End: <= Columns, Width: >= 1 and <= Block.MaxWidth, Color: <= Block.Colors };
            if (!isKnown || !IsFree(blocks[..i], blocks[i])) return false;
        }

        return true;
    }

    private static bool IsFree(ReadOnlySpan<Block> blocks, Block place)
    {
        foreach (Block block in blocks)
        {
            if (block.Y == place.Y && block.InCross(place)) return false;
        }

        return true;
    }
}
