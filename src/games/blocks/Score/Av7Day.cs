namespace ELS;

/// <summary>Counts the finished games, and makes every seventh easier: it gets the pieces of half its score.</summary>
internal static class Av7Day
{
    private const int _Num = 7;
    private const string CountKey = "_ToolsNum";
    private const string ScoresKey = "_ToolsScore7Day";

    private static int _ToolsNum;

    /// <summary>The last seven scores, each at its game's number modulo seven.</summary>
    private static int[] _ToolsScore7Day = new int[_Num];

    private static int Score => Msg.Send(MsgID.ElsScore)?._I ?? 0;

    /// <summary>The score by which pieces are drawn.</summary>
    public static int FackScore() => _ToolsNum > 0 && _ToolsNum % _Num == 0 ? Score / 2 : Score;

    public static void AvData()
    {
        _ToolsNum = Math.Clamp(PrefsMgr.GetInt(CountKey), 0, int.MaxValue / 2);
        int[]? saved = JsonUtil.fromJson<int[]>(PrefsMgr.GetString(ScoresKey));
        _ToolsScore7Day = saved is { Length: _Num } ? saved : new int[_Num];
    }

    /// <summary>Counts the game that is ending, unless it scored nothing.</summary>
    public static void AvScore()
    {
        int score = Score;
        if (score == 0) return;

        _ToolsScore7Day[++_ToolsNum % _Num] = score;
        PrefsMgr.SetString(ScoresKey, JsonUtil.toJson(_ToolsScore7Day));
        PrefsMgr.SetInt(CountKey, _ToolsNum);
    }
}
