/*
 * Puts one sign-in path in front of the game service: both login methods end in Login, which lets
 * one request wait at a time. Scores go out only while signed in, whereas page loads and the
 * leaderboard screen are passed straight on, so their callers sign in first. Two seconds after the
 * start a silent login runs without a callback.
 */
namespace JyCommon;

/// <summary>Drives <see cref="Providers.GameService"/>, and signs in silently soon after the start.</summary>
internal sealed class GameServiceSDK : UserSDK
{
    private const float SignInDelaySeconds = 2;
    private const int PageRows = 30;

    private readonly IGameService _service = Providers.GameService;
    private bool mWaitingForAuth;

    public override bool Status => _service.IsAuthenticated;

    public override void Login_Zhudong(Action<bool>? callback) => Login(interactive: true, callback);

    public override void Login_JinMo(Action<bool>? callback) => Login(interactive: false, callback);

    public override void ReportScore(long score, string id)
    {
        if (Status) _service.ReportScore(score, id);
    }

    public override void LoadScores(string id, PHB_START start, PHB_TIME_SPAN timeSpan, Action<ScorePage?> callback) =>
        _service.LoadScores(id, start, PageRows, timeSpan, callback);

    public override void LoadMore(object token, int rowCount, Action<ScorePage?> callback) =>
        _service.LoadMore(token, rowCount, callback);

    public override void ShowingLeaderboard(string? id) => _service.ShowLeaderboards(id);

    protected override void OnStart() => Tween.After(SignInDelaySeconds, () => Login_JinMo(null));

    private void Login(bool interactive, Action<bool>? callback)
    {
        // When already signed in, the callback runs before Login returns, not later as after a
        // real request.
        if (Status)
        {
            callback?.Invoke(true);
            return;
        }

        if (mWaitingForAuth) return;
        mWaitingForAuth = true;
        _service.Authenticate(interactive, success =>
        {
            // Cleared before the callback runs, so that after a failure the callback itself can
            // start another sign-in.
            mWaitingForAuth = false;
            if (callback is null) return;
            if (success) _service.PlacePopupsAtTop();
            callback(success);
        });
    }
}
