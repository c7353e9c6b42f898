namespace JyCommon;

/// <summary>The numbers of the block puzzle's shapes, as its saves hold them. Pools go by runtime type, not by these.</summary>
public enum PoolType
{
    Zfx1_1 = 0,
    Zfx1x2 = 1,
    Zfx1x2_1 = 2,
    Zfx1x3 = 3,
    Zfx1x4 = 4,
    Zfx1x5 = 5,
    Zfx1x2_1_1 = 6,
    Zfx2x1_1_1 = 7,
    Zfx2x2 = 8,
    Zfx1x3_1_1 = 9,
    Zfx3x1_1_1 = 10,
    Zfx011x110 = 11,
    Zfx011x110s = 12,
    Zfx3x3 = 13,
    Zfx_T = 14,
    Zfx_T2 = 15,
    Zfx_100x111x001 = 16,
    Zfx_11x10x10x10 = 17,
    Zfx10x4 = 18,
    Zfx010x111x010 = 19,
    Zfx_Max = 20,
    ElsUnitUI = 21,
    Max = 22,
    Guide1x3 = 23,
    Guide1x4 = 24,
    Guide1x5 = 25,
}
