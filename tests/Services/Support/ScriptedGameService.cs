/*
 * Queues the game's sign-in callbacks and lists its page requests, so that a test decides when and
 * how each is answered. Reports and opened leaderboard screens are only recorded.
 */
namespace Pomelu.Tests.Services;

/// <summary>A game service whose sign-ins and pages wait until the test answers them.</summary>
internal sealed class ScriptedGameService : IGameService
{
    public bool IsAuthenticated { get; set; }

    public Queue<Action<bool>> SignIns { get; } = [];

    /// <summary>
    /// What is the leaderboard id for a first page and the continuation token for a further one.
    /// </summary>
    public List<(object What, int Rows, Action<ScorePage?> Answer)> Pages { get; } = [];

    public List<(string Board, long Score)> Reports { get; } = [];

    public int ScreensShown { get; private set; }

    /// <summary>
    /// Sets the state before the callback runs, so code that reads IsAuthenticated inside it sees
    /// the new value. Throws if no sign-in waits.
    /// </summary>
    public void AnswerSignIn(bool success)
    {
        IsAuthenticated = success;
        SignIns.Dequeue()(success);
    }

    public void Authenticate(bool interactive, Action<bool> done) => SignIns.Enqueue(done);

    public void PlacePopupsAtTop() { }

    public void ReportScore(long score, string leaderboardId) => Reports.Add((leaderboardId, score));

    public void LoadScores(string leaderboardId, PHB_START start, int rowCount, PHB_TIME_SPAN span, Action<ScorePage?> loaded) =>
        Pages.Add((leaderboardId, rowCount, loaded));

    public void LoadMore(object token, int rowCount, Action<ScorePage?> loaded) => Pages.Add((token, rowCount, loaded));

    public void ShowLeaderboards(string? leaderboardId) => ScreensShown++;
}
