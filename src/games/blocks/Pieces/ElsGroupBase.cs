using ELS;

namespace JyCommon;

/// <summary>The model of one piece of the block puzzle: its shape, rotation and colour.</summary>
public abstract class ElsGroupBase(PoolType shape, params StepChain[] rotations) : Pooled
{
    private const int ColorShift = 8;
    private const int ByteMask = 0xFF;

    public PoolType Shape => shape;

    public IReadOnlyList<StepChain> _AllOffset => rotations;

    public int _RotateIndex { get; set; }

    public int _ColorIndex { get; set; }

    /// <summary>The current rotation.</summary>
    public StepChain _OffSet => rotations[_RotateIndex];

    /// <summary>Packs a colour with a shape or a cell's state, for a save. The key is never 0.</summary>
    public static int Pack(int color, int kind) => (color << ColorShift) + kind + 1;

    /// <summary>The shape, or the cell's state, in a key.</summary>
    public static int GetPoolType(int key) => (key & ByteMask) - 1;

    public static int GetColorIndex(int key) => (key >> ColorShift) & ByteMask;

    /// <summary>
    /// How likely a shape is to be drawn at a score. Small shapes rule at first, and the awkward ones join one by one.
    /// </summary>
    public static int RandomValue(PoolType shape, int score) => shape switch
    {
        PoolType.Zfx1_1 => score >= 150 ? 50 : 0,
        PoolType.Zfx1x2 or PoolType.Zfx3x1_1_1 => 100,
        PoolType.Zfx1x2_1 => 600,
        PoolType.Zfx1x3 => score < 1000 ? 300 : 100,
        PoolType.Zfx1x4 => score < 850 ? 300 : 100,
        PoolType.Zfx1x5 => score < 700 ? 300 : 50,
        PoolType.Zfx1x2_1_1 or PoolType.Zfx2x1_1_1 => score >= 600 ? 200 : 0,
        PoolType.Zfx2x2 or PoolType.Zfx3x3 => score < 550 ? 150 : 50,
        PoolType.Zfx1x3_1_1 => score >= 251 ? 100 : 0,
        PoolType.Zfx011x110 => score >= 1500 ? 100 : 0,
        PoolType.Zfx011x110s => score >= 1700 ? 100 : 0,
        PoolType.Zfx_T => score >= 1000 ? 200 : 0,
        PoolType.Zfx_T2 => score >= 1900 ? 200 : 0,
        PoolType.Zfx_100x111x001 => score >= 2400 ? 200 : 0,
        PoolType.Zfx_11x10x10x10 or PoolType.Zfx10x4 => score >= 2800 ? 200 : 0,
        PoolType.Zfx010x111x010 => score >= 3500 ? 50 : 0,
        _ => 1,
    };

    public int GetOnlyKey() => Pack(_ColorIndex, (int)shape);

    public void RandomRotate() => _RotateIndex = Chance.Range(0, rotations.Length);

    /// <summary>Whether the piece fits with its anchor on a cell of the open board.</summary>
    internal bool Confirm(ElsUnitUI cell) => ElsPanelUI._UI.Fits(_OffSet, cell);
}
