namespace QuilloLevel;

/// <summary>The bubble shooter's state outside the board. Levels count from 0; the player sees one more.</summary>
public static class GameParams
{
    public const int _MaxLv = LevelMgr._MaxLv;

    /// <summary>From this level on, the win streak shows as medals and puts tools on the board.</summary>
    internal const int _OpenWinCombo = 35;

    internal const int MaxStreak = 3;

    private const string _ComboKey = "Lv.Combo";

    public static int _CurLv { get; internal set; }

    public static int _OpenMaxLv => _LvMgr._OpenMaxLv;

    public static int _ArbNum => Tool.Rainbow.Stock;

    public static int _LightNum => Tool.Lightning.Stock;

    public static int _BomNum => Tool.Bomb.Stock;

    public static int _FireNum => Tool.Fireball.Stock;

    internal static LevelMgr _LvMgr => field ??= new LevelMgr();

    internal static ScoreMgr _ScoreMgr { get; private set; } = new();

    internal static int _CurScore => _ScoreMgr._CurScore;

    /// <summary>The balls left, the one on the launcher included.</summary>
    internal static int _ShooterNum { get; set; }

    /// <summary>How often the balls have run out in this level.</summary>
    internal static int _ContinueNum { get; set; }

    /// <summary>The popping shots in a row.</summary>
    internal static int _ComboIndex { get; set; }

    /// <summary>The win streak, up to <see cref="MaxStreak"/>.</summary>
    internal static int _ComboWin
    {
        get => Math.Clamp(PrefsMgr.GetInt(_ComboKey), 0, MaxStreak);
        private set => PrefsMgr.SetInt(_ComboKey, Math.Min(value, MaxStreak));
    }

    public static void SetArb(int num) => Tool.Rainbow.Add(num);

    public static void SetLight(int num) => Tool.Lightning.Add(num);

    public static void SetBom(int num) => Tool.Bomb.Add(num);

    public static void SetFire(int num) => Tool.Fireball.Add(num);

    internal static void Init() => _CurLv = _OpenMaxLv;

    internal static void Reset(PopLevel level)
    {
        (_ComboIndex, _ContinueNum, _ShooterNum) = (0, 0, level.Balls);
        _ScoreMgr = new ScoreMgr { _StarsScore = [level._Star1, level._Star2, level._Star3] };
    }

    internal static int GetCurStar() => _ScoreMgr.Stars;

    internal static void AddComboWin() => _ComboWin++;

    internal static void ResetComboWin() => _ComboWin = 0;
}
