namespace Dice;

/// <summary>The ways in which dice leave the board in bulk. None of them scores or fills the meter.</summary>
internal static class DiceTools
{
    private const float FuseSeconds = 0.5f;
    private const float RocketSeconds = 1;

    private const float RecycleStepSeconds = 0.02f;
    private const int DicePerCollectSound = 3;
    private const float CollectSoundDelaySeconds = 0.4f;
    private const float CollectSoundStepSeconds = 0.1f;

    private const int ContinueCells = 9;
    private const float TumbleSoundDelaySeconds = 0.55f;
    private const float ContinueLockSeconds = 2;

    /// <summary>The tools that have landed and not yet gone off.</summary>
    private static int _firing;

    /// <summary>Whether a tool that has left the slot is still to go off. Until then, it is kept as the slot's.</summary>
    public static bool IsFiring => _firing > 0;

    /// <summary>Lights the fuse of the tool that has landed on a cell.</summary>
    public static void Fire(int key, int tool)
    {
        GameCenter.BeginMove();
        _firing++;
        Action<int> goOff = tool switch
        {
            DieValue.RowRocket => BoomX,
            DieValue.ColumnRocket => BoomY,
            _ => BoomXY,
        };
        Tween.After(FuseSeconds, () => goOff(key));
    }

    /// <summary>The blast around a merged seven.</summary>
    public static void BoomMax(int key)
    {
        foreach (UIDice die in DiceDataMgr.DiceAt(Cells.Ring(key))) die.MaxBoom();
    }

    /// <summary>The end of a game: every die flies into the meter, and the piece is replaced.</summary>
    public static void DeleteAll()
    {
        UIDice[] dice = [.. DiceDataMgr._Datas.Values];
        foreach ((int i, UIDice die) in dice.Index())
            Tween.After(i * RecycleStepSeconds, () => die.Recycle(withSound: i % DicePerCollectSound == 0));
        for (int i = 0; i <= dice.Length / DicePerCollectSound; i++)
            Tween.After(CollectSoundDelaySeconds + i * CollectSoundStepSeconds, () => Msg.PlaySound("骰子-收集"));

        DiceDataMgr._Datas.Clear();
        DiceHistory.Clear();
        GlobalData.SlotTool = null;
        FactoryMgr._SingleCount = FactoryMgr.SinglesAfterReset;
        Msg.Send(MsgID.DiceFreeShuffle);
    }

    /// <summary>The nine cells, drawn by chance, that a continue empties.</summary>
    public static List<int> DrawGrid()
    {
        List<int> keys = [.. Cells.All];
        List<int> drawn = [];
        for (int i = 0; i < ContinueCells; i++)
        {
            int key = keys[Chance.Range(0, keys.Count)];
            keys.Remove(key);
            drawn.Add(key);
        }

        return drawn;
    }

    /// <summary>A continue: the drawn cells lose their dice.</summary>
    public static void DeleteGrid(IEnumerable<int> cells)
    {
        foreach (UIDice die in DiceDataMgr.DiceAt(cells))
        {
            die.SetChildIndex(DiceDataMgr._Root);
            die.Delete();
        }

        Tween.After(TumbleSoundDelaySeconds, () => Msg.PlaySound("骰子-结束骰子落下"));
        GlobalData.HoldOn(ContinueLockSeconds);
        DiceHistory.Save();
    }

    private static void BoomX(int key) => Launch(key, horizontal: true);

    private static void BoomY(int key) => Launch(key, horizontal: false);

    private static void BoomXY(int key) => Clear(Cells.Plus(key));

    private static void Launch(int key, bool horizontal)
    {
        if (DiceDataMgr._Datas.TryGetValue(key, out UIDice? rocket))
        {
            RocketEffect.Set(rocket._Pos, horizontal);
            rocket.Boom();
        }

        Tween.After(RocketSeconds, () => Clear(horizontal ? Cells.Row(key) : Cells.Column(key)));
    }

    /// <summary>The blast's last step: the board is saved without its dice, and the tool is no longer owed.</summary>
    private static void Clear(IEnumerable<int> keys)
    {
        foreach (UIDice die in DiceDataMgr.DiceAt(keys)) die.Boom();
        DiceHistory.Save();
        if (--_firing == 0) GlobalData.SlotTool = null;
        GameCenter.EndMove();
    }
}
