namespace ELS;

// The shapes. Each lists its rotations, a quarter turn clockwise apart; the pictures show the first, with "/" between its rows.

/// <summary>#</summary>
public sealed class Zfx1_1() : ElsGroupBase(PoolType.Zfx1_1, new StepChain());

/// <summary>#/#</summary>
public sealed class Zfx1x2() : ElsGroupBase(PoolType.Zfx1x2, new((0, 1)), new((1, 0)));

/// <summary>#./##</summary>
public sealed class Zfx1x2_1() : ElsGroupBase(PoolType.Zfx1x2_1,
    new((0, 1), (1, 0)), new((0, -1), (1, 0)), new((1, 0), (0, 1)), new((1, 0), (0, -1)));

/// <summary>#/#/#</summary>
public sealed class Zfx1x3() : ElsGroupBase(PoolType.Zfx1x3, new((0, 1), (0, 1)), new((1, 0), (1, 0)));

/// <summary>#/#/#/#</summary>
public sealed class Zfx1x4() : ElsGroupBase(PoolType.Zfx1x4, new((0, 1), (0, 1), (0, 1)), new((1, 0), (1, 0), (1, 0)));

/// <summary>#/#/#/#/#</summary>
public sealed class Zfx1x5() : ElsGroupBase(PoolType.Zfx1x5,
    new((0, 1), (0, 1), (0, 1), (0, 1)), new((1, 0), (1, 0), (1, 0), (1, 0)));

/// <summary>##/.#/.#</summary>
public sealed class Zfx1x2_1_1() : ElsGroupBase(PoolType.Zfx1x2_1_1,
    new((1, 0), (0, 1), (0, 1)), new((1, 0), (1, 0), (0, -1)), new((0, 1), (0, 1), (1, 0)), new((0, -1), (1, 0), (1, 0)));

/// <summary>##/#./#.</summary>
public sealed class Zfx2x1_1_1() : ElsGroupBase(PoolType.Zfx2x1_1_1,
    new((0, -1), (0, -1), (1, 0)), new((1, 0), (1, 0), (0, 1)), new((1, 0), (0, -1), (0, -1)), new((0, 1), (1, 0), (1, 0)));

/// <summary>##/##</summary>
public sealed class Zfx2x2() : ElsGroupBase(PoolType.Zfx2x2, new StepChain((0, 1), (1, 0), (0, -1)));

/// <summary>###/#../#..</summary>
public sealed class Zfx1x3_1_1() : ElsGroupBase(PoolType.Zfx1x3_1_1,
    new((0, -1), (0, -1), (1, 0), (1, 0)), new((1, 0), (1, 0), (0, 1), (0, 1)),
    new((1, 0), (1, 0), (0, -1), (0, -1)), new((0, 1), (0, 1), (1, 0), (1, 0)));

/// <summary>###/..#/..#</summary>
public sealed class Zfx3x1_1_1() : ElsGroupBase(PoolType.Zfx3x1_1_1,
    new((1, 0), (1, 0), (0, 1), (0, 1)), new((1, 0), (1, 0), (0, -1), (0, -1)),
    new((0, 1), (0, 1), (1, 0), (1, 0)), new((0, -1), (0, -1), (1, 0), (1, 0)));

/// <summary>##./.##</summary>
public sealed class Zfx011x110() : ElsGroupBase(PoolType.Zfx011x110, new((1, 0), (0, 1), (1, 0)), new((0, -1), (1, 0), (0, -1)));

/// <summary>.##/##.</summary>
public sealed class Zfx011x110s() : ElsGroupBase(PoolType.Zfx011x110s, new((1, 0), (0, -1), (1, 0)), new((0, 1), (1, 0), (0, 1)));

/// <summary>###/###/###</summary>
public sealed class Zfx3x3() : ElsGroupBase(PoolType.Zfx3x3,
    new StepChain((0, 1), (0, 1), (1, 0), (0, -1), (0, -1), (1, 0), (0, 1), (0, 1)));

/// <summary>.#./###</summary>
public sealed class Zfx_T() : ElsGroupBase(PoolType.Zfx_T,
    new((1, 0), (0, -1), (1, 1)), new((0, 1), (0, 1), (1, -1)), new((1, 0), (1, 0), (-1, 1)), new((1, -1), (0, 1), (0, 1)));

/// <summary>.#./.#./###</summary>
public sealed class Zfx_T2() : ElsGroupBase(PoolType.Zfx_T2,
    new((1, 0), (0, -1), (0, -1), (1, 2)), new((0, 1), (0, 1), (1, -1), (1, 0)),
    new((1, 0), (1, 0), (-1, 1), (0, 1)), new((1, 0), (1, -1), (0, 1), (0, 1)));

/// <summary>#../###/..#</summary>
public sealed class Zfx_100x111x001() : ElsGroupBase(PoolType.Zfx_100x111x001,
    new((0, 1), (1, 0), (1, 0), (0, 1)), new((-1, 0), (0, 1), (0, 1), (-1, 0)),
    new((0, -1), (-1, 0), (-1, 0), (0, -1)), new((1, 0), (0, -1), (0, -1), (1, 0)));

/// <summary>##/#./#./#.</summary>
public sealed class Zfx_11x10x10x10() : ElsGroupBase(PoolType.Zfx_11x10x10x10,
    new((0, -1), (0, -1), (0, -1), (1, 0)), new((1, 0), (1, 0), (1, 0), (0, 1)),
    new((1, 0), (0, -1), (0, -1), (0, -1)), new((0, 1), (1, 0), (1, 0), (1, 0)));

/// <summary>##/.#/.#/.#</summary>
public sealed class Zfx10x4() : ElsGroupBase(PoolType.Zfx10x4,
    new((1, 0), (0, 1), (0, 1), (0, 1)), new((1, 0), (1, 0), (1, 0), (0, -1)),
    new((0, 1), (0, 1), (0, 1), (1, 0)), new((0, -1), (1, 0), (1, 0), (1, 0)));

/// <summary>.#./###/.#.</summary>
public sealed class Zfx010x111x010() : ElsGroupBase(PoolType.Zfx010x111x010, new StepChain((1, 0), (0, -1), (1, 1), (-1, 1)));

/// <summary>###</summary>
public sealed class Guide1x3() : ElsGroupBase(PoolType.Guide1x3, new StepChain((1, 0), (1, 0)));

/// <summary>####</summary>
public sealed class Guide1x4() : ElsGroupBase(PoolType.Guide1x4, new StepChain((1, 0), (1, 0), (1, 0)));

/// <summary>#####</summary>
public sealed class Guide1x5() : ElsGroupBase(PoolType.Guide1x5, new StepChain((1, 0), (1, 0), (1, 0), (1, 0)));
