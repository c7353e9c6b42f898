namespace WaterSort;

/// <summary>The player's progress in water sort, and the accounts of its two tools.</summary>
public static class GameParams
{
    /// <summary>The rows of the level table.</summary>
    public const int _MaxLv = 3000;

    /// <summary>The price of an undo when no free one is left.</summary>
    internal const int _BackCoin = 30;

    internal const string LevelKey = "WaterSort._CurLv";
    internal const string BackKey = "WaterSort.BackKey";
    internal const string AddKey = "WaterSort.AddKey";

    /// <summary>Levels beyond the table go round this many of its last rows.</summary>
    private const int RepeatedRows = 1000;

    /// <summary>No saved number is believed beyond this, so that adding to one can't overflow.</summary>
    private const int MaxSaved = 999_999;

    private const int FirstFreeUndos = 5;
    private const int FirstFreeBottles = 3;
    private const int LevelExperience = 3;

    private static int _FreeBackNum;

    /// <summary>The level being played, from 1.</summary>
    public static int _CurLv { get; private set; } = 1;

    /// <summary>Restarts since the last win.</summary>
    internal static int _WaterRestartNum { get; set; }

    /// <summary>The undos left that cost nothing. The button shows these, or else the price of the next.</summary>
    internal static int _BackNum => _FreeBackNum;

    internal static bool CanPayBack => _FreeBackNum > 0 || Msg.GetCoins() >= _BackCoin;

    /// <summary>The free extra bottles.</summary>
    internal static int _AddNum { get; private set; }

    /// <summary>Gives free extra bottles.</summary>
    public static void AddDefineNum(int num) => PrefsMgr.SetInt(AddKey, _AddNum += num);

    internal static void Init()
    {
        _CurLv = Math.Clamp(PrefsMgr.GetInt(LevelKey, 1), 1, MaxSaved);
        _FreeBackNum = Math.Clamp(PrefsMgr.GetInt(BackKey, FirstFreeUndos), 0, MaxSaved);
        _AddNum = Math.Clamp(PrefsMgr.GetInt(AddKey, FirstFreeBottles), 0, MaxSaved);
        BottleThemeData.InitSelectBottle();
        BgThemeData.InitSelectBg();
    }

    internal static int RowOf(int level) => level <= _MaxLv ? level : level % RepeatedRows + _MaxLv - RepeatedRows;

    /// <summary>The row of the current level; null, with an error in the log, when it can't be played.</summary>
    internal static Levels? GetCurLvCfg()
    {
        Levels? row = LevelsManager.GetSingleData(RowOf(_CurLv));
        if (row is { IsWellFormed: true }) return row;

        Log.Error($"Row {RowOf(_CurLv)} of the water sort levels is {(row is null ? "missing" : "malformed")}.");
        return null;
    }

    /// <summary>Counts the current level as won.</summary>
    internal static void UpdateLv()
    {
        Msg.Send(MsgStringLong.ReportScore, LeaderboardIds.WaterSort, (long)_CurLv);
        PrefsMgr.SetInt(LevelKey, ++_CurLv);
        Msg.CompleteTask(TaskType.Water_Complete_Lv);
        Msg.CompleteTask(TaskType.CompleteLv);
        Msg.Send(MsgInt.UpLv, LevelExperience);
        _WaterRestartNum = 0;
    }

    internal static void UseBack()
    {
        if (_FreeBackNum > 0) PrefsMgr.SetInt(BackKey, --_FreeBackNum);
        else Msg.UseCoin(_BackCoin);
        ReportToolUse(TaskType.LJ_BackTools, "回退");
    }

    internal static void UseAdd()
    {
        AddDefineNum(-1);
        ReportToolUse(TaskType.UseAddBlock, "加瓶子");
    }

    /// <summary>The bottle that a video earns. It isn't saved, since it is spent at once.</summary>
    internal static void AddAddNum() => _AddNum++;

    private static void ReportToolUse(TaskType task, string label)
    {
        Msg.CompleteTask(task);
        Msg.CompleteTask(TaskType.Daily_Tools);
        Msg.AnalyticsLog("USE", label);
    }
}
