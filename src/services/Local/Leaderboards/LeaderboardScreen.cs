namespace JyCommon;

/// <summary>The local game service's screen: a tab for each game, and its ranking. The game stands still behind it.</summary>
internal sealed class LeaderboardScreen
{
    /// <summary>A shorter ranking is filled up with vacant places.</summary>
    private const int RowsInView = 6;

    private const int Medals = 3;

    private static int _lastBoard;

    private readonly Component _screen = Overlay.TakeOver("Leaderboards");
    private readonly ScoreFile _scores;
    private readonly string _player;
    private readonly ListView _rows;
    private BoardRanking _ranking = BoardRanking.Empty;

    private LeaderboardScreen(ScoreFile scores, string? leaderboardId)
    {
        (_scores, _player) = (scores, scores.Player);
        _rows = _screen.Child<ListView>("rows");
        _rows.IsVirtual = true;
        _rows.ItemRenderer = RenderRow;
        _screen.Child("_CloseBtn").OnClick(Close);
        for (int i = 0; i < GameInfo.All.Count; i++) _screen.Child($"tab{i}").Icon = Overlay.Address(GameInfo.All[i].Tile);

        Controller board = _screen.Controller("board");
        int asked = GameInfo.All.ToList().FindIndex(game => game.Leaderboard == leaderboardId);
        board.Page = asked >= 0 ? asked : _lastBoard;
        board.Changed += () => ShowBoard(board.Page);
        ShowBoard(board.Page);
        _scores.Read += ShowAgain;
    }

    private enum Holder
    {
        Nobody,
        Other,
        Player,
    }

    /// <summary>Opens at the given leaderboard, or else at the one that was looked at last.</summary>
    public static void Show(ScoreFile scores, string? leaderboardId) => _ = new LeaderboardScreen(scores, leaderboardId);

    /// <summary>Names come from a file that others write, so they must not be read as markup.</summary>
    private static string Plain(string name) => name.Replace('[', '(').Replace(']', ')');

    private void Close()
    {
        _scores.Read -= ShowAgain;
        Overlay.Close(_screen);
    }

    /// <summary>A long file's first reading may come in while the screen shows.</summary>
    private void ShowAgain() => ShowBoard(_lastBoard);

    private void ShowBoard(int index)
    {
        _lastBoard = index;
        GameInfo game = GameInfo.All[index];
        game.ShowOn(_screen);
        _screen.Child<Label>("measure").Key = game.Measure;

        _ranking = _scores.Ranking(game.Leaderboard);
        int own = _ranking.IndexOf(_player);
        _rows.Count = Math.Max(_ranking.Count, RowsInView);
        _rows.ScrollToItem(Math.Max(0, own - RowsInView / 2));

        Node standing = _screen.Child("standing");
        if (own < 0) standing.MTextFormat("{0}，玩一局就能上榜！", Plain(_player));
        else standing.MTextFormat("{0}，你现在是第{1}名", Plain(_player), _ranking[own].Rank);
    }

    private void RenderRow(int index, Component row)
    {
        ScoreEntry? entry = index < _ranking.Count ? _ranking[index] : null;
        row.Controller("holder").Page =
            (int)(entry is null ? Holder.Nobody : entry.PlayerId == _player ? Holder.Player : Holder.Other);
        row.Controller("medal").Page = index < Medals ? index + 1 : 0;
        // The player's own best may stand far below the rows kept before it.
        row.Child("rank").Text = (entry?.Rank ?? index + 1).ToString();
        row.Child("name").Text = Plain(entry?.PlayerId ?? "");
        row.Child("score").Text = entry?.Value.ToString() ?? "";
    }
}
