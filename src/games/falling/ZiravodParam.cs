namespace Falling;

/// <summary>The falling-blocks game's measures, its stored counters and its score.</summary>
public static class ZiravodParam
{
    /// <summary>The side of a cell, in UI units.</summary>
    internal const int _Width = 79;

    /// <summary>The rows on the screen: the playfield's ten and the preview row.</summary>
    internal const int _Rx = 11;

    private const int FirstRevive = 3;
    private const int MinCelebratedBest = 1000;

    /// <summary>True from the start of a new game until its new best has been celebrated.</summary>
    private static bool _NewGame;

    public static int _MaxScore
    {
        get => PrefsMgr.GetScore("_ZiravodMaxScore");
        private set => PrefsMgr.SetInt("_ZiravodMaxScore", value);
    }

    /// <summary>The input gate: the blocks and the three buttons answer only while it is true.</summary>
    internal static bool _CAN_MOVE { get; set; } = true;

    /// <summary>The score of the present or the last game.</summary>
    internal static int _Score
    {
        get => PrefsMgr.GetScore("_ZiravodScore");
        set => PrefsMgr.SetInt("_ZiravodScore", value);
    }

    /// <summary>The continue offers that are left after the next one; negative when there is no next one.</summary>
    internal static int _Revive
    {
        get => PrefsMgr.GetInt("_ReviveCount", FirstRevive);
        set => PrefsMgr.SetInt("_ReviveCount", value);
    }

    /// <summary>The new games started. The lesson is none.</summary>
    internal static int _Games
    {
        get => PrefsMgr.GetInt("_GamesNumber");
        private set => PrefsMgr.SetInt("_GamesNumber", value);
    }

    /// <summary>Whether the lesson has yet to be finished.</summary>
    internal static bool _IsGuide
    {
        get => PrefsMgr.GetInt("FallingGuide") == 0;
        set => PrefsMgr.SetInt("FallingGuide", value ? 0 : 1);
    }

    /// <summary>The top left corner of a cell, in the board root and in the drag layer.</summary>
    internal static Vector2 CellAt(int column, int row) => new Vector2(column, row) * _Width;

    internal static void Start()
    {
        _Games++;
        _Revive = FirstRevive;
        _NewGame = true;
    }

    /// <summary>Pays for the rows of one clearing pass.</summary>
    internal static void AddSrcoe(int rows)
    {
        if (rows < 1) return;

        int gain = BoardRules.Gain(_Score, rows);
        _Score += gain;
        UIText.Get(gain);
        if (_Score > _MaxScore) RaiseBest();

        Msg.Send(MsgID.ZiravodScore);
    }

    private static void RaiseBest()
    {
        _MaxScore = _Score;
        if (_NewGame && _MaxScore >= MinCelebratedBest && !_IsGuide)
        {
            Msg.Send(MsgID.OpenZiravodNewScore);
            _NewGame = false;
        }

        Msg.CompleteTask(TaskType.ZiraVodScore, _MaxScore, isAdd: false);
        Msg.Send(MsgStringLong.ReportScore, LeaderboardIds.Falling, _MaxScore);
    }
}
