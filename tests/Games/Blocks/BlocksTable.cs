using ELS;

namespace Pomelu.Tests.Games.Blocks;

/// <summary>Sets games up, and reads the screen back as text.</summary>
internal static class BlocksTable
{
    /// <summary>A best that no test reaches, so that the record window stays shut.</summary>
    public const int FarBest = 9000;

    /// <summary>
    /// The board's rows: a block shows as its colour, then "t" target, "*" about to clear, "x" blocked, "?" hint.
    /// </summary>
    public static string[] Rows => [.. Enumerable.Range(0, 10).Select(y => string.Concat(Enumerable.Range(0, 10).Select(x =>
        BlocksPlayer.Board[x, y] switch
        {
            { _Status: ElsStatus.FILL } cell => (char)('0' + cell._Colored),
            { _Status: ElsStatus.HIGHLIGHT } => 't',
            { _Status: ElsStatus.READY_BOM } => '*',
            { _Status: ElsStatus.NOUSE } => 'x',
            var cell => cell._Tips == ELS.Tips.TIPS ? '?' : '.',
        })))];

    public static int Count(char mark) => string.Concat(Rows).Count(mark);

    public static void SetCoins(int coins)
    {
        Msg.UseCoin(Msg.GetCoins());
        Msg.Send(MsgInt.InCome, coins);
    }

    extension(BlocksPlayer player)
    {
        public int[] PieceSizes => [.. Enumerable.Range(0, 4).Select(slot => player.PieceIn(slot)?.Cells.Length ?? 0)];

        /// <summary>All that a player would expect to find again.</summary>
        public string Snapshot => string.Join('\n', Enumerable.Range(0, 4)
            .Select(slot => $"{PrefsMgr.GetInt(ElsAddOneCtrl.GroupKey(slot))} {string.Concat(player.PieceIn(slot)?.Cells ?? [])}")
            .Concat(Rows).Append($"{BlocksPlayer.Score}"));
    }

    extension(HeadlessHost game)
    {
        /// <summary>Enters a saved game. It must be called before the splash is over.</summary>
        public BlocksPlayer Resume(int score, int best, string[] rows, params (PoolType, int)?[] slots)
        {
            BlocksSaves.Write(score, best, rows, slots);
            return game.EnterBlocks();
        }

        public BlocksPlayer EnterBlocks()
        {
            var player = new BlocksPlayer(game);
            player.Enter();
            return player;
        }
    }
}
