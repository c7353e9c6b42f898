namespace Dice;

// A chain of merge passes follows every drop. Chains may overlap: each pass reads the board of its moment.
internal static partial class GameCenter
{
    private const float FirstPassDelaySeconds = 0.1f;
    private const float PassSeconds = 0.5f;
    private const float CollectStepSeconds = 0.2f;

    /// <summary>For the first, second and third merge since the last drop, and for all later ones.</summary>
    private static readonly string[] ChainSounds = ["骰子-骰子合成", "骰子-连续2次合成", "骰子-连续3次合成", "骰子-≥ 4次合成"];

    /// <summary>The merges since the last drop.</summary>
    private static int _Index;

    public static void StartChain()
    {
        BeginMove();
        Tween.After(FirstPassDelaySeconds, () =>
        {
            _Index = 0;
            Loop();
        });
    }

    private static void Loop()
    {
        List<int> group = MergeRules.NextGroup(DiceDataMgr.ValueAt);
        if (group.Count > 0)
        {
            PlayEffect(group);
            Msg.PlaySound(ChainSounds[Math.Min(_Index++, ChainSounds.Length - 1)]);
            Tween.After(PassSeconds, Loop);
            return;
        }

        DiceHistory.Save();
        EndMove();
        Tween.After(PassSeconds, OtCheck);
    }

    private static void PlayEffect(List<int> group)
    {
        Dictionary<int, UIDice> dice = DiceDataMgr._Datas;
        UIDice target = dice[MergeRules.Target(DiceDataMgr.ValueAt, group, key => dice[key]._DropTime)];
        int value = target._ID;
        foreach ((int i, UIDice die) in DiceDataMgr.DiceAt(group.Where(key => key != target._Key)).Index())
        {
            die.Merge(target);
            if (value < DieValue.Seven) target.MergePlay(value, i * CollectStepSeconds);
        }

        // The meter first: it is redrawn along with the score.
        GlobalData.CollectAdd(group.Count);
        GlobalData.ScoreAdd(MergeRules.GetScore(value, group.Count));
        target.MergeUp();
        DiceHistory.Save();
        GuideManager.MaxGuide(target._ID);
    }
}
