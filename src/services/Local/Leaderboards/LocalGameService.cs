namespace JyCommon;

/// <summary>
/// A game service for the players who share one file. It keeps all-time bests only, and serves those for every time span.
/// </summary>
internal sealed class LocalGameService : IGameService
{
    private readonly ScoreFile _scores = new(
        AppSettings.LeaderboardFile,
        AppSettings.PlayerName is { Length: > 0 } name ? name : PlayerNames.Clean(Runtime.Device.UserName));

    public bool IsAuthenticated { get; private set; }

    public void Authenticate(bool interactive, Action<bool> done) => Runtime.Post(() =>
    {
        _scores.ReadAhead();
        IsAuthenticated = true;
        done(true);
    });

    /// <summary>This service has no pop-ups.</summary>
    public void PlacePopupsAtTop() { }

    public void ReportScore(long score, string leaderboardId) => _scores.Report(leaderboardId, _scores.Player, score);

    public void LoadScores(string leaderboardId, PHB_START start, int rowCount, PHB_TIME_SPAN span, Action<ScorePage?> loaded) =>
        _scores.WhenRead(() =>
        {
            BoardRanking ranking = _scores.Ranking(leaderboardId);

            // A player without a score stands below the last row.
            int own = ranking.IndexOf(_scores.Player);
            int centre = start == PHB_START.TopScores ? 0 : own >= 0 ? own : ranking.Count;
            int first = Math.Clamp(centre - rowCount / 2, 0, Math.Max(0, ranking.Count - rowCount));
            Serve(leaderboardId, ranking, first, rowCount, loaded);
        });

    public void LoadMore(object token, int rowCount, Action<ScorePage?> loaded) => _scores.WhenRead(() =>
    {
        (string board, int end) = (RowsBefore)token;
        Serve(board, _scores.Ranking(board), Math.Max(0, end - rowCount), Math.Min(rowCount, end), loaded);
    });

    public void ShowLeaderboards(string? leaderboardId)
    {
        if (!Runtime.Paused) LeaderboardScreen.Show(_scores, leaderboardId);
    }

    private ScoreEntry? OwnEntry(BoardRanking ranking) => ranking.IndexOf(_scores.Player) is >= 0 and var own ? ranking[own] : null;

    private void Serve(string board, BoardRanking ranking, int first, int count, Action<ScorePage?> loaded)
    {
        // A later reading may have fewer rows than the one that the token came from.
        first = Math.Min(first, ranking.Count);
        RowsBefore? token = first > 0 ? new RowsBefore(board, first) : null;
        loaded(new ScorePage(ranking.Slice(first, Math.Min(count, ranking.Count - first)), OwnEntry(ranking), token));
    }

    private sealed record RowsBefore(string Board, int Index);
}
