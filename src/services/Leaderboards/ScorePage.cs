namespace JyCommon;

/// <summary>Where a page of a leaderboard starts.</summary>
public enum PHB_START
{
    TopScores = 1,
    PlayerCentered = 2,
}

public enum PHB_TIME_SPAN
{
    Daily = 1,
    Weekly = 2,
    AllTime = 3,
}

/// <summary>A player's best on a leaderboard. Rank 1 is the top.</summary>
public sealed record ScoreEntry(long Value, string PlayerId, int Rank);

/// <summary>Rows of a leaderboard, best first. The token is null when no rows come before them.</summary>
public sealed record ScorePage(IReadOnlyList<ScoreEntry> Scores, ScoreEntry? PlayerScore, object? PreviousPageToken);
