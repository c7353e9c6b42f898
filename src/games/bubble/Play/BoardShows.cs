namespace QuilloLevel;

/// <summary>What happens on the board without a shot: the streak's tools as play begins, and the show after a win.</summary>
internal static class BoardShows
{
    /// <summary>Streak tools go among this many of the first bubbles, which hang lowest.</summary>
    private const int StreakReach = 50;

    private const int StreakGapMs = 500;
    private const int FirstSpareBallMs = 1500;
    private const int SpareBallGapMs = 100;
    private const float MinShowSeconds = 3;
    private const float ShowSeconds = 2;

    private static readonly BubbleType[] StreakTools = [BubbleType.Light, BubbleType.BomNormal, BubbleType.QiSe];

    /// <summary>Turns a plain bubble into a tool for each win of the streak, and has the first balls drawn.</summary>
    public static void ChangeComboWinTools(this GameCtrl ctrl)
    {
        int streak = GameParams._CurLv >= GameParams._OpenWinCombo ? GameParams._ComboWin : 0;
        List<BubbleUnitUI> plain =
            [.. ctrl._BubbleUIMgr._SaveData.Take(1..StreakReach).Where(bubble => BubbleCodes.IsColor((int)bubble._Type))];
        for (int i = Math.Min(streak, plain.Count) - 1; i >= 0; i--)
        {
            BubbleUnitUI replaced = plain[Chance.Range(0, plain.Count)];
            plain.Remove(replaced);
            TrueDieAction.Start(replaced, i * StreakGapMs);
            ctrl._BubbleUIMgr.Add(BubbleDataUnit.Get(replaced.Cell, StreakTools[i]), BubbleStatus.Normal)
                .TweenPin(i * StreakGapMs / 1000f);
        }

        ctrl.SyncUI();
    }

    /// <summary>Drops what is left of the board and fires the spare balls for points. Answers the seconds that this takes.</summary>
    public static float BomOverBall(this GameCtrl ctrl)
    {
        ctrl.BomOther();
        if (ctrl.Launcher.Take() is { } current) OverDieAction.Start(current, FirstSpareBallMs);

        int spare = GameParams._ShooterNum;
        for (int i = 1; i <= spare; i++)
            OverDieAction.Start(ctrl.Launcher.Load(BubbleDataUnit.RandomBall()), FirstSpareBallMs + i * SpareBallGapMs);
        return Math.Max(MinShowSeconds, ShowSeconds + spare * SpareBallGapMs / 1000f);
    }

    private static void BomOther(this GameCtrl ctrl)
    {
        foreach (BubbleUnitUI bubble in ctrl._BubbleUIMgr._SaveData.Where(bubble => bubble.IsNormal).Reverse())
            FallActionNew.Start(bubble);
    }
}
