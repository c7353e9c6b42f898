namespace JyCommon;

/// <summary>The component through which the game signs in and reaches the leaderboards.</summary>
public abstract class UserSDK : Behaviour
{
    /// <summary>Whether the player is signed in.</summary>
    public abstract bool Status { get; }

    /// <summary>An interactive sign-in. While another sign-in is waiting, the request is dropped with its callback.</summary>
    public abstract void Login_Zhudong(Action<bool>? callback);

    /// <summary>A silent sign-in, dropped like an interactive one.</summary>
    public abstract void Login_JinMo(Action<bool>? callback);

    /// <summary>A score reported while signed out is lost.</summary>
    public abstract void ReportScore(long score, string id);

    public abstract void LoadScores(string id, PHB_START start, PHB_TIME_SPAN timeSpan, Action<ScorePage?> callback);

    public abstract void LoadMore(object token, int rowCount, Action<ScorePage?> callback);

    /// <inheritdoc cref="IGameService.ShowLeaderboards"/>
    public abstract void ShowingLeaderboard(string? id);
}
