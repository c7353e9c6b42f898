namespace Falling;

/// <summary>
/// Makes the new rows, and decides how much they help. Every row has a gap. A combo row's only gap lies under a block of the
/// row above, which will drop in and fill it.
/// </summary>
internal static class ZiraVodFactory
{
    /// <summary>The combo rows that open a game, and that follow a continue.</summary>
    public const int OpeningComboRows = 25;

    private const int MaxComboPercent = 5;
    private const int EasyComboPercent = 10;

    /// <summary>Beyond this row, combo rows grow rarer.</summary>
    private const float FullChanceRows = 200;

    private const int SecondGapPercent = 5;
    private const int WideGapTenths = 2;
    private const int LightningPercent = 5;

    /// <summary>The combo rows still owed.</summary>
    private static int _Combo;

    private static bool _EesyGame;

    /// <summary>This game's chance of a combo row when none is owed, in percent.</summary>
    public static int _RandomNum { get; private set; }

    /// <summary>Sets the help for a new game.</summary>
    public static void Start()
    {
        Replay();
        if (_EesyGame) (_RandomNum, _EesyGame) = (EasyComboPercent, false);
        _Combo = OpeningComboRows;
    }

    /// <summary>Sets the help for a resumed game.</summary>
    public static void Replay() => _RandomNum = Chance.Range(1, MaxComboPercent + 1);

    public static void SetEasy(int comboRows) => _Combo = comboRows;

    /// <summary>Whether the next game to start is an easy one.</summary>
    public static void SetEasyStatus(bool isEasy) => _EesyGame = isEasy;

    /// <summary>The blocks of a new row, which comes to lie under <paramref name="tops"/>.</summary>
    public static List<Block> CreateLink(int row, Block[] tops)
    {
        Span<bool> gaps = stackalloc bool[BoardRules.Columns];
        if (_Combo <= 0 && Math.Min(FullChanceRows / row, 1) * _RandomNum > Percent()) _Combo = 1;

        if (_Combo > 0 && tops.Length > 0)
        {
            Block top = tops[Chance.Range(0, tops.Length)];
            gaps[top.X..top.End].Fill(true);
            _Combo--;
        }
        else
        {
            if (Percent() < SecondGapPercent) CutGap(gaps);
            CutGap(gaps);
        }

        return Fill(row, gaps);
    }

    private static int Percent() => Chance.Range(0, 100);

    private static void CutGap(Span<bool> gaps)
    {
        int start = Chance.Range(0, gaps.Length);
        int width = Chance.Range(0, 10) < WideGapTenths ? 2 : 1;
        gaps[start..Math.Min(start + width, gaps.Length)].Fill(true);
    }

    private static List<Block> Fill(int row, ReadOnlySpan<bool> gaps)
    {
        List<Block> blocks = [];
        for (int column = 0; column < gaps.Length;)
        {
            int run = gaps[column..].IndexOf(true) is >= 0 and var gap ? gap : gaps.Length - column;
            if (run > 0) blocks.Add(new Block(column, row, Math.Min(DrawWidth(), run), DrawColor()));
            column = run > 0 ? blocks[^1].End : column + 1;
        }

        return blocks;
    }

    private static int DrawWidth() => Percent() switch
    {
        < 10 => 4,
        < 40 => 3,
        < 70 => 2,
        _ => 1,
    };

    private static int DrawColor() => Percent() < LightningPercent ? Block.Lightning : Chance.Range(1, Block.Colors + 1);
}
