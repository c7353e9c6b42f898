namespace JyCommon;

/// <summary>All that the lobby's entries and the statistics window read of the games.</summary>
internal static class GameRecords
{
    /// <summary>The newest level that can be played.</summary>
    public static int BubbleOpenLevel => BubbleLevel(QuilloLevel.GameParams._OpenMaxLv);

    public static (int Level, int Of) BubbleProgress => (BubbleLevel(QuilloLevel.GameParams._CurLv), QuilloLevel.GameParams._MaxLv);

    public static int DiceBest => Msg.Send(MsgID.DiceMax)?._I ?? 0;

    public static int BlocksBest => Msg.Send(MsgID.ElsMaxScore)?._I ?? 0;

    public static (int Level, int Of) WaterProgress => (WaterSort.GameParams._CurLv, WaterSort.GameParams._MaxLv);

    public static int FallingBest => Falling.ZiravodParam._MaxScore;

    public static string ScoreText(int best) => $"{MutilLge.GetValue("最高分")} {best}";

    public static string LevelText(int level) => MutilLge.Format("关卡.{0}", level);

    public static string ProgressText((int Level, int Of) progress) => $"[color=#3FFF11]{progress.Level}[/color]/{progress.Of}";

    /// <summary>The game counts its levels from 0, and goes one past the last when that is won.</summary>
    private static int BubbleLevel(int index) => Math.Min(index + 1, QuilloLevel.GameParams._MaxLv);
}
