namespace JyCommon;

/// <summary>The service that knows the player and keeps the leaderboards. Callbacks come later, on the main thread.</summary>
public interface IGameService
{
    bool IsAuthenticated { get; }

    /// <summary>Only an interactive sign-in may show a screen.</summary>
    void Authenticate(bool interactive, Action<bool> done);

    /// <summary>Moves the service's own pop-ups to the top of the screen.</summary>
    void PlacePopupsAtTop();

    void ReportScore(long score, string leaderboardId);

    /// <summary>Answers null when the page can't be had.</summary>
    void LoadScores(string leaderboardId, PHB_START start, int rowCount, PHB_TIME_SPAN span, Action<ScorePage?> loaded);

    /// <summary>Loads the rows before those of the page that gave the token.</summary>
    void LoadMore(object token, int rowCount, Action<ScorePage?> loaded);

    /// <summary>Opens the service's own screen of all leaderboards, at the given one if any.</summary>
    void ShowLeaderboards(string? leaderboardId);
}
