/*
 * Turns the numeric codes of the level files into a kind and two colours. BuildTable fills a
 * lookup once and Decode reads it; a code that is not in it becomes a plain bubble whose colour is
 * the code itself, which works because codes 1 to 6 are also the six colours. The codes that
 * IsRandom accepts are not in the table either, so a colour has to be drawn for them before they
 * are decoded.
 */
using static QuilloLevel.BubbleType;

namespace QuilloLevel;

/// <summary>What a level code stands for. A code without a colour has itself for both colours.</summary>
internal readonly record struct BubbleCode(BubbleKind Kind, int Color1, int Color2);

/// <summary>The table of level codes.</summary>
internal static class BubbleCodes
{
    public const int ColorCount = 6;

    private static readonly HashSet<BubbleType> DrawnAtLoad =
    [
        Normal_0, Normal_1, Normal_2, Normal_3, Normal_4, Normal_5, Normal_6, Normal_7, Normal_8, Normal_9, Normal_10, Normal_11,
        Normal_12, Normal_13, Normal_14,
    ];

    private static readonly Dictionary<BubbleType, BubbleCode> Special = BuildTable();

    public static bool IsColor(int color) => color is >= 1 and <= ColorCount;

    public static int RandomColor() => Chance.Range(1, ColorCount + 1);

    /// <summary>Whether the code stands for a plain bubble of any colour.</summary>
    public static bool IsRandom(BubbleType code) => DrawnAtLoad.Contains(code);

    /// <summary>
    /// Compares with 7 and nothing else, so board codes such as Stone (13) or Ice_1 (104) pass too.
    /// The answer has meaning only for a ball to be shot.
    /// </summary>
    public static bool IsTool(BubbleType code) => code > MAX;

    /// <summary>Whether a level is still to be won while a bubble of this code is on the board.</summary>
    public static bool MustBeCleared(BubbleType code) =>
        code is not (None or BomNormal or Stone or Light or IronBlock or QiSe or Blackhole);

    /// <summary>
    /// Code 3 gives Plain with colours 3 and 3. Stone gives Plain with 13 and 13, which IsColor
    /// rejects, so it matches no ball.
    /// </summary>
    public static BubbleCode Decode(BubbleType code) =>
        Special.TryGetValue(code, out BubbleCode special) ? special : new BubbleCode(BubbleKind.Plain, (int)code, (int)code);

    private static Dictionary<BubbleType, BubbleCode> BuildTable()
    {
        Dictionary<BubbleType, BubbleCode> table = [];
        (BubbleType, BubbleKind)[] colorless =
        [
            (None, BubbleKind.Ceiling), (BomNormal, BubbleKind.Bomb), (BubbleType.LightNormal, BubbleKind.Fireball),
            (RandomNormal, BubbleKind.Rainbow), (Light, BubbleKind.Lightning), (IronBlock, BubbleKind.Iron),
            (QiSe, BubbleKind.SameColor), (Blackhole, BubbleKind.BlackHole),
        ];
        foreach ((BubbleType code, BubbleKind kind) in colorless) table[code] = new BubbleCode(kind, (int)code, (int)code);

        // Goes by the hundreds digit of the code: 102, 103 and 104 have colour 6, and 202, 203 and
        // 204 have colour 3.
        int[] byHundreds = [6, 3, 1, 5, 2, 4];
        AddColored(BubbleKind.Plus, [Add_1, Add_2, Add_3, Add_4, Add_5, Add_6], byHundreds);
        AddColored(BubbleKind.Minus, [Sub1, Sub2, Sub3, Sub4, Sub5, Sub6], byHundreds);
        AddColored(BubbleKind.Ice, [Ice_1, Ice_2, Ice_3, Ice_4, Ice_5, Ice_6], byHundreds);
        AddColored(BubbleKind.Lock, [Lock_1, Lock_2, Lock_3, Lock_4, Lock_5, Lock_6], [5, 4, 2, 6, 1, 3]);
        // Seven codes for six colours: Star_0 and Star_5 both have 6.
        AddColored(BubbleKind.Changing, [Star_0, Star_1, Star_2, Star_3, Star_4, Star_5, Star_6], [6, 5, 2, 1, 3, 6, 4]);

        (BubbleType, int, int)[] twoColored =
        [
            (TaiJi_0, 1, 2), (TaiJi_1, 2, 1), (TaiJi_2, 3, 4), (TaiJi_3, 4, 1), (TaiJi_4, 5, 1), (TaiJi_5, 6, 1),
            (TaiJi_6, 1, 2), (TaiJi_7, 2, 1), (TaiJi_8, 4, 2), (TaiJi_9, 4, 3), (TaiJi_10, 6, 2), (TaiJi_11, 2, 3),
            (TaiJi_12, 1, 3), (TaiJi_13, 2, 4), (TaiJi_14, 4, 5), (TaiJi_15, 6, 3), (TaiJi_16, 5, 2), (TaiJi_17, 1, 4),
            (TaiJi_18, 2, 5), (TaiJi_19, 3, 4), (TaiJi_20, 4, 5), (TaiJi_21, 5, 3), (TaiJi_22, 1, 5), (TaiJi_23, 2, 6),
            (TaiJi_24, 3, 5), (TaiJi_25, 4, 6), (TaiJi_26, 5, 4), (TaiJi_27, 6, 4), (TaiJi_28, 1, 6), (TaiJi_29, 3, 6),
            (TaiJi_30, 5, 6), (TaiJi_31, 5, 6), (TaiJi_32, 6, 5),
        ];
        foreach ((BubbleType code, int first, int second) in twoColored)
            table[code] = new BubbleCode(BubbleKind.TwoColor, first, second);
        return table;

        void AddColored(BubbleKind kind, BubbleType[] codes, int[] colors)
        {
            // Zip stops at the shorter list, so a code without a partner would be left out
            // silently and then decode as a plain bubble.
            foreach ((BubbleType code, int color) in codes.Zip(colors)) table[code] = new BubbleCode(kind, color, color);
        }
    }
}
