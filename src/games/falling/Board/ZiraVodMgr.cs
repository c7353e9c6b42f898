namespace Falling;

/// <summary>
/// The board: a stack of rows that grows downwards. Every new row takes the next number and enters at the bottom.
/// </summary>
internal static class ZiraVodMgr
{
    /// <summary>After so many games below the best, the rest of the launch has easy games.</summary>
    private const int PoorGamesBeforeEasy = 5;

    /// <summary>The highest row of an empty board: below any real one.</summary>
    private const int NoTopRow = 99999;

    private static readonly Dictionary<int, GridData> Board = [];

    /// <summary>The new games of this launch that followed one below the best.</summary>
    private static int _Easy;

    /// <summary>Every block, by its key.</summary>
    public static IReadOnlyDictionary<int, GridData> _Data => Board;

    /// <summary>How many rows there have been; the next one takes this number.</summary>
    public static int _Link { get; set; }

    /// <summary>
    /// Whether a row rises when the board is still. It starts true, so a launch's first new game has a row more.
    /// </summary>
    public static bool _Insert { get; set; } = true;

    /// <summary>Clearing passes that have yet to be paid for with a new row.</summary>
    public static int _InsertCount { get; set; }

    /// <summary>The number of rows from the highest block down to the preview row; 0 for an empty board.</summary>
    public static int Height => Board.Count == 0 ? 0 : _Link - Range().Min;

    /// <summary>A copy of the board as plain values.</summary>
    public static Block[] Blocks() => [.. Board.Values.Select(data => data.Block)];

    public static GridData[] Row(int row) => [.. Board.Values.Where(data => data.Block.Y == row).OrderBy(data => data.Block.X)];

    /// <summary>
    /// The highest row and the preview row. The lesson's board has further rows below that, which wait their turn.
    /// </summary>
    public static (int Min, int Max) Range()
    {
        if (Board.Count == 0) return (NoTopRow, -1);

        (int min, int max) = (Board.Values.Min(data => data.Block.Y), Board.Values.Max(data => data.Block.Y));
        return (min, ZiravodParam._IsGuide ? Lesson.PreviewRow(min) ?? max : max);
    }

    /// <summary>Adds blocks. One whose key is taken is ignored.</summary>
    public static void Add(IEnumerable<Block> blocks)
    {
        foreach (Block block in blocks.Where(block => !Board.ContainsKey(block.Key))) Board[block.Key] = GridData.Get(block);
    }

    /// <summary>Gives blocks new places all at once, so that one may take the place that another leaves.</summary>
    public static void Move(ReadOnlySpan<GridData> blocks, ReadOnlySpan<Block> places)
    {
        foreach (GridData data in blocks) Board.Remove(data.Block.Key);
        for (int i = 0; i < blocks.Length; i++) (blocks[i].Block, Board[places[i].Key]) = (places[i], blocks[i]);
    }

    /// <summary>Bursts the block under a key, if there is one.</summary>
    public static void Remove(int key)
    {
        if (Board.Remove(key, out GridData? data)) data.Delete();
    }

    public static void RemoveLink(int row)
    {
        foreach (GridData data in Row(row)) Remove(data.Block.Key);
    }

    /// <summary>Adds a new preview row, except during the lesson.</summary>
    public static void InsertLink()
    {
        if (ZiravodParam._IsGuide) return;

        Add(ZiraVodFactory.CreateLink(_Link, [.. Row(Range().Max).Select(data => data.Block)]));
        _Link++;
    }

    /// <summary>Sets the board up for a new game, with its first row.</summary>
    public static void Replay()
    {
        if (ZiravodParam._Score < ZiravodParam._MaxScore) _Easy++;
        if (_Easy >= PoorGamesBeforeEasy) ZiraVodFactory.SetEasyStatus(true);

        ZiravodParam._Score = 0;
        Clear(withEffects: true);
        InsertLink();
    }

    /// <summary>Puts a kept board in the place of this one. Its blocks have no views yet.</summary>
    public static void Load(IEnumerable<Block> blocks, int link)
    {
        Clear(withEffects: false);
        Add(blocks);
        _Link = link;
    }

    public static void Clear(bool withEffects)
    {
        foreach (GridData data in Board.Values)
        {
            if (withEffects) data.Delete();
            else PoolsMgr.Reset(data);
        }

        Board.Clear();
        _Link = 0;
        FullRemoveMgr._SubIndex = 0;
    }
}
