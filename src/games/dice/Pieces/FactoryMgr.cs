namespace Dice;

/// <summary>Makes the pieces, each from the board as it stands when the piece is first asked for.</summary>
internal static class FactoryMgr
{
    public const int SinglesAfterReset = 1;
    public const int SinglesAfterContinue = 2;

    /// <summary>From so many lost games on, one piece in five is a single for that reason alone.</summary>
    private const int LossesForMercy = 5;

    /// <summary>A pair comes only while there is more than one place for it.</summary>
    private const int PairSitesNeeded = 2;

    private const int SevensIn99 = 3;

    private static readonly (int A, int B)[] TutorialPieces = [(1, DieValue.None), (2, 1), (1, 3)];

    /// <summary>The draws out of 1000 that give each tag, and how far the game must have come for it.</summary>
    private static readonly (SUPER_DICE Tag, int From, int To, int MinPieces, int MinFace)[] Tags =
    [
        (SUPER_DICE.STAR, 500, 700, 10, 1),
        (SUPER_DICE.CHEST, 100, 150, 31, 6),
        (SUPER_DICE.LUCKY, 300, 350, 31, 6),
        (SUPER_DICE.REVIVE, 400, 450, 31, 7),
    ];

    private static DiceInfo? _cur;
    private static BoardStats _board;

    public static DiceInfo _Current => _cur ??= Next();

    /// <summary>The pieces made in this game, without gifts and tools.</summary>
    public static int _Index { get; private set; }

    /// <summary>How many more pieces that might have been pairs are singles.</summary>
    public static int _SingleCount { get; set; } = SinglesAfterReset;

    /// <summary>The gift sevens still due.</summary>
    public static int _GuideMax7 { get; set; }

    public static void Reset() => (_Index, _SingleCount, _board) = (0, SinglesAfterReset, new BoardStats(1, 0));

    /// <summary>Discards the current piece.</summary>
    public static void SetNull()
    {
        PoolsMgr.Reset(_cur);
        _cur = null;
    }

    public static void SetTool(DiceTool tool)
    {
        SetNull();
        _cur = Make(tool switch
        {
            DiceTool.RowRocket => DieValue.RowRocket,
            DiceTool.ColumnRocket => DieValue.ColumnRocket,
            _ => DieValue.Seven,
        });
        _cur._IsSuper = true;
    }

    private static DiceInfo Next()
    {
        _board = BoardStats.Of(DiceDataMgr.ValueAt);
        if (_GuideMax7 > 0)
        {
            _GuideMax7--;
            return Make(DieValue.Seven);
        }

        _Index++;
        if (StaticTool._IsGuideA && _Index <= TutorialPieces.Length)
            return Make(TutorialPieces[_Index - 1].A, TutorialPieces[_Index - 1].B);

        int highest = Math.Max(_board._MaxID, 2);
        return DrawsPair() ? MakePair(Math.Min(highest, DieValue.Seven - 1)) : Make(RandomID(highest));
    }

    private static bool DrawsPair()
    {
        if (GlobalData._FailIndex >= LossesForMercy && Chance.Range(0, 100) % 5 == 0) return false;
        if (_board._DoubleEmptyGrid < PairSitesNeeded) return false;
        if (Chance.Range(0, 100) % 2 == 1 && _SingleCount <= 0) return true;

        _SingleCount--;
        return false;
    }

    private static DiceInfo MakePair(int highest)
    {
        int a = RandomID(highest);
        int b;
        do b = RandomID(highest);
        while (b == a);
        return Make(a, b);
    }

    /// <summary>Any face up to the highest, all alike but for the seven, which is rare.</summary>
    private static int RandomID(int highest)
    {
        if (highest < DieValue.Seven) return Chance.Range(1, highest + 1);
        return Chance.Range(0, 99) < SevensIn99 ? DieValue.Seven : Chance.Range(1, DieValue.Seven);
    }

    private static DiceInfo Make(int a, int b = DieValue.None)
    {
        int draw = Chance.Range(0, 1000);
        SUPER_DICE tag = TagOf(draw);
        return b != DieValue.None && draw % 2 == 1
            ? DiceInfo.Get(new Die(a), new Die(b, tag))
            : DiceInfo.Get(new Die(a, tag), new Die(b));
    }

    private static SUPER_DICE TagOf(int draw)
    {
        foreach ((SUPER_DICE tag, int from, int to, int minPieces, int minFace) in Tags)
        {
            bool isDue = _Index >= minPieces && _board._MaxID >= minFace;
            if (isDue && draw >= from && draw <= to && GlobalData.ClaimTag(tag)) return tag;
        }

        return SUPER_DICE.NONE;
    }
}
