namespace JyCommon;

/// <summary>
/// The rival tracker: holds the page of one leaderboard around the player, and tells when a score passes somebody.
/// </summary>
internal sealed class PhbRealTime
{
    private const int NoRival = -1;
    private const int MoreRows = 25;
    private const double TipSpacingSeconds = 20;

    private ScorePage? leaderboard;

    /// <summary>The index of the entry that the player must pass next.</summary>
    private int _SuperIndex = NoRival;

    private int myCurScore;

    /// <summary>When the last tip was sent, in game time.</summary>
    private double _Time;

    /// <summary>Counts the entries into a tracked game, so that an answer meant for an earlier one can be told apart.</summary>
    private int _visit;

    private static UserSDK Service => UserSDKMgr.inst._UserSDK;

    /// <summary>The page's other players, best first. The player's own row is nobody to pass.</summary>
    private IReadOnlyList<ScoreEntry> _Scores = [];

    private ScoreEntry? myScore => leaderboard?.PlayerScore;

    private ScoreEntry? Rival => _Scores.ElementAtOrDefault(_SuperIndex);

    public long GetMyRank() => myScore?.Rank ?? 0;

    /// <summary>The rank that the player holds just below the rival.</summary>
    public long GetRank() => Rival?.Rank + 1 ?? GetMyRank();

    public long GetPreScore() => Rival?.Value ?? 0;

    /// <summary>Forgets the last game at once, and loads this leaderboard's page if a silent sign-in succeeds.</summary>
    public void BeginLoadScore(string id)
    {
        (leaderboard, _Scores, _SuperIndex, myCurScore) = (null, [], NoRival, 0);
        _visit++;
        Service.Login_JinMo(ForThisVisit<bool>(signedIn =>
        {
            if (signedIn)
                Service.LoadScores(id, PHB_START.PlayerCentered, PHB_TIME_SPAN.AllTime, ForThisVisit<ScorePage?>(LoadScore));
        }));
    }

    /// <summary>Once the player is above the whole page, fetches the rows before it.</summary>
    public void Refash()
    {
        if (_SuperIndex == NoRival && myScore is { Rank: not 1 } && leaderboard?.PreviousPageToken is { } token)
            Service.LoadMore(token, MoreRows, ForThisVisit<ScorePage?>(LoadScore));
    }

    public void UpdateScore(int score)
    {
        myCurScore = score;
        int passed = CountAtLeast(score);
        if (passed > _SuperIndex || passed == _Scores.Count) return;

        _SuperIndex = passed - 1;
        if (Time.Now - _Time <= TipSpacingSeconds) return;
        _Time = Time.Now;
        Msg.Send(MsgInt.ShowScoreTip, _Scores[passed].Rank);
    }

    private void LoadScore(ScorePage? page)
    {
        if (page is null) return;
        leaderboard = page;
        _Scores = [.. page.Scores.Where(entry => entry.PlayerId != page.PlayerScore?.PlayerId)];
        int ahead = CountAtLeast(Math.Max(myCurScore, myScore?.Value ?? myCurScore));
        if (ahead > 0) _SuperIndex = ahead - 1;
    }

    /// <summary>How many entries a score has not passed, which is also the index of the best one that it has.</summary>
    private int CountAtLeast(long score)
    {
        int count = 0;
        while (count < _Scores.Count && _Scores[count].Value >= score) count++;
        return count;
    }

    private Action<T> ForThisVisit<T>(Action<T> answer)
    {
        int visit = _visit;
        return value =>
        {
            if (visit == _visit) answer(value);
        };
    }
}
