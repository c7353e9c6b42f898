namespace ELS;

/// <summary>The block puzzle's score and best, and its fixed numbers.</summary>
internal sealed class ElsParams
{
    public const int _PanelWidth = 10;
    public const int _PanelHeight = 10;

    /// <summary>The pitch of the cells, in UI units.</summary>
    public const int _Dis = 66;

    public const int _ColorMax = 7;

    /// <summary>The coins that parking a piece costs.</summary>
    public const int _PushDCoin = 15;

    public const string _ScoreKey = "ElsVexaScore";
    public const string _MaxScoreKey = "MaxElsVexaScore";

    /// <summary>The experience that the present game has paid out.</summary>
    public const string ExperienceKey = "ElsVexaExperience";

    /// <summary>Null while the saved score is loaded, which is no record of the present day.</summary>
    private readonly SuduLog? _Log;

    public ElsParams()
    {
        _MaxScore = PrefsMgr.GetScore(_MaxScoreKey);
        _Score = PrefsMgr.GetScore(_ScoreKey);
        _Log = new SuduLog();
        Av7Day.AvData();
    }

    public int _MaxScore { get; private set; }

    /// <summary>The best at the last restart of this launch.</summary>
    public int _PreMaxScore { get; private set; }

    public int _Score
    {
        get;
        private set
        {
            int before = field;
            field = value;
            if (value < _MaxScore) return;

            if (before < _MaxScore) Msg.Send(MsgInt.ElsBest, 0);
            RecordBest(value);
        }
    }

    /// <summary>The bonus for clearing so many lines with one piece: 10, 30, 60, 100…</summary>
    public static int LineBonus(int lines) => 5 * lines * (lines + 1);

    public static int ExperienceFor(int score) => score switch
    {
        >= 500 => 10,
        >= 300 => 5,
        _ => 0,
    };

    /// <summary>
    /// The experience that the score is still owed. A lost game stays until it is restarted, so its result can show many times.
    /// </summary>
    public int ClaimExperience()
    {
        int earned = ExperienceFor(_Score);
        int paid = Math.Clamp(PrefsMgr.GetInt(ExperienceKey), 0, earned);
        PrefsMgr.SetInt(ExperienceKey, earned);
        return earned - paid;
    }

    /// <summary>Adds points.</summary>
    public void SetScore(int v)
    {
        _Score = int.CreateSaturating((long)_Score + v);
        PrefsMgr.SetInt(_ScoreKey, _Score);
    }

    /// <summary>Ends the game.</summary>
    public void Reset()
    {
        Av7Day.AvScore();
        SetScore(-_Score);
        _PreMaxScore = _MaxScore;
        PrefsMgr.SetInt(ExperienceKey, 0);
    }

    private void RecordBest(int best)
    {
        _MaxScore = best;
        PrefsMgr.SetInt(_MaxScoreKey, best);
        Msg.Send(MsgStringLong.ReportScore, LeaderboardIds.Blocks, best);
        _Log?.Raise(best);
        Msg.Send(MsgInt.CompareScore, best);
        Msg.CompleteTask(TaskType.ElsVexaScore, best, isAdd: false);
    }
}
