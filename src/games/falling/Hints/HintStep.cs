namespace Falling;

/// <summary>The hint solver.</summary>
internal static class HintStep
{
    /// <summary>Every slide in the playfield: the bottom row first, then the left block, then the left target.</summary>
    public static IEnumerable<Slide> Slides(Block[] blocks, int previewRow) =>
        from block in blocks
        where block.Y < previewRow
        orderby block.Y descending, block.X
        let reach = BoardRules.Reach(blocks, block)
        from column in Enumerable.Range(reach.Left, reach.Right - reach.Left + 1)
        where column != block.X
        select new Slide(block, column);

    /// <summary>The first slide after which falling alone fills a row. Lightning and later clears are not looked at.</summary>
    public static Slide? Find(Block[] blocks, int previewRow)
    {
        foreach (Slide slide in Slides(blocks, previewRow))
        {
            Block[] trial = Array.ConvertAll(blocks, block => block == slide.Block ? block with { X = slide.Column } : block);
            BoardRules.Drop(trial, previewRow);
            if (BoardRules.FullRows(trial, previewRow).Length > 0) return slide;
        }

        return null;
    }

    /// <summary>Shows a hint for the board. False when there is none to show.</summary>
    public static bool ShowHnit()
    {
        if (Find(ZiraVodMgr.Blocks(), ZiraVodMgr.Range().Max) is not { } slide) return false;

        Msg.Send(MsgInt2.ZiravodHnit, slide.Block.Key, slide.Column);
        return true;
    }
}
