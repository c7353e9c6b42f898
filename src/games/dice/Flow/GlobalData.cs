namespace Dice;

/// <summary>The dice game's counters. Those that are preferences outlast the launch.</summary>
public static class GlobalData
{
    /// <summary>The continues of one game.</summary>
    internal const int _MaxRev = 3;

    internal const int FullMeter = 100;

    private const int FreePicksPerGame = 100;
    private const int ShufflesPerGame = 5;

    /// <summary>The fireworks' height, in effect space.</summary>
    private const float FireworksY = -500;

    private static readonly Dictionary<SUPER_DICE, string> TagKeys = new()
    {
        [SUPER_DICE.STAR] = "_HasStar",
        [SUPER_DICE.CHEST] = "_HasChest",
        [SUPER_DICE.LUCKY] = "_HasLucy",
        [SUPER_DICE.REVIVE] = "_HasSpRev",
    };

    private static bool _IsTween;

    /// <summary>The best score.</summary>
    public static int _HigthScore
    {
        get => PrefsMgr.GetScore("_MaxScore");
        private set => PrefsMgr.SetInt("_MaxScore", value);
    }

    /// <summary>Setting it keeps the best score up to date, and redraws the wheels and the meter.</summary>
    internal static int _Score
    {
        get => PrefsMgr.GetScore("_DiceScore");
        private set
        {
            PrefsMgr.SetInt("_DiceScore", value);
            if (value > _HigthScore)
            {
                _HigthScore = value;
                Msg.Send(MsgStringLong.ReportScore, LeaderboardIds.Dice, (long)value);
                Msg.CompleteTask(TaskType.Dice_King, value, isAdd: false);
            }

            Msg.Send(MsgID.DiceRefreshScore);
        }
    }

    /// <summary>The continues left in this game.</summary>
    internal static int _Life
    {
        get => Math.Min(PrefsMgr.GetInt("_FreeRevive", _MaxRev), _MaxRev);
        set => PrefsMgr.SetInt("_FreeRevive", value);
    }

    internal static int _ShuffleCount
    {
        get => PrefsMgr.GetInt("_DiceShuffleCount", ShufflesPerGame);
        set => PrefsMgr.SetInt("_DiceShuffleCount", value);
    }

    /// <summary>False until the first tool ever, which is free whatever the meter shows.</summary>
    internal static bool HasPickedTool
    {
        get => PrefsMgr.GetInt("_GuideTools") != 0;
        set => PrefsMgr.SetInt("_GuideTools", value ? 1 : 0);
    }

    /// <summary>Whether a game is running.</summary>
    internal static bool _Start { get; set; }

    /// <summary>Games lost below the best score since the launch.</summary>
    internal static int _FailIndex { get; set; }

    /// <summary>The meter: dice merged since the last tool. It may exceed <see cref="FullMeter"/>.</summary>
    internal static int _CollectScore
    {
        get => Math.Max(PrefsMgr.GetInt("_DiceCollect"), 0);
        set => PrefsMgr.SetInt("_DiceCollect", value);
    }

    /// <summary>The tool that was taken and is not yet on the board. It outlasts the piece in the slot, which is drawn anew.</summary>
    internal static DiceTool? SlotTool
    {
        get => PrefsMgr.GetInt("_DiceTool") is var tool && Enum.IsDefined((DiceTool)tool) ? (DiceTool)tool : null;
        set => PrefsMgr.SetInt("_DiceTool", (int)(value ?? 0));
    }

    internal static bool IsMeterFull => _CollectScore >= FullMeter;

    /// <summary>The tools left in this game that take no video.</summary>
    internal static int _FreeRocket { get; set; } = FreePicksPerGame;

    /// <summary>Whether the piece may be dragged or turned.</summary>
    internal static bool _CanTouch => _Start && !_IsTween;

    internal static void ScoreAdd(int points) => _Score = (int)Math.Min((long)_Score + points, int.MaxValue);

    internal static void CollectAdd(int dice) => _CollectScore = (int)Math.Min((long)_CollectScore + dice, int.MaxValue);

    /// <summary>Locks the piece for a while.</summary>
    internal static void HoldOn(float seconds)
    {
        _IsTween = true;
        Tween.After(seconds, static () => _IsTween = false);
    }

    /// <summary>Each tag is given once a game. False when this one is gone.</summary>
    internal static bool ClaimTag(SUPER_DICE tag)
    {
        if (PrefsMgr.GetInt(TagKeys[tag]) != 0) return false;
        PrefsMgr.SetInt(TagKeys[tag], 1);
        return true;
    }

    internal static void Reset()
    {
        _Score = 0;
        _ShuffleCount = ShufflesPerGame;
        _Life = _MaxRev;
        foreach (string key in TagKeys.Values) PrefsMgr.SetInt(key, 0);
        _FreeRocket = FreePicksPerGame;
        _CollectScore = 0;
    }

    /// <summary>A flare in the die's colour.</summary>
    internal static void ColorEffect(UIDice die) => FlareColor.Get(die._Pos with { Y = -die._Pos.Y }, die._ID);

    /// <summary>Fireworks from both sides of the screen.</summary>
    internal static void Vectory()
    {
        Victory_Left.Get(new Vector2(0, FireworksY), 1, 1);
        Victory_Right.Get(new Vector2(Stage.Width, FireworksY), 1, 1);
    }
}
