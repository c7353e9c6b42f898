namespace ELS;

/// <summary>Makes the pieces that enter the tray.</summary>
internal static class ElsRandom
{
    private static readonly Dictionary<PoolType, Type> _Types = new ElsGroupBase[]
    {
        new Zfx1_1(), new Zfx1x2(), new Zfx1x2_1(), new Zfx1x3(), new Zfx1x4(), new Zfx1x5(), new Zfx1x2_1_1(), new Zfx2x1_1_1(),
        new Zfx2x2(), new Zfx1x3_1_1(), new Zfx3x1_1_1(), new Zfx011x110(), new Zfx011x110s(), new Zfx3x3(), new Zfx_T(),
        new Zfx_T2(), new Zfx_100x111x001(), new Zfx_11x10x10x10(), new Zfx10x4(), new Zfx010x111x010(),
        new Guide1x3(), new Guide1x4(), new Guide1x5(),
    }.ToDictionary(piece => piece.Shape, piece => piece.GetType());

    /// <summary>A playing shape by the weights of the eased score, in any colour and rotation.</summary>
    public static ElsGroupBase Random()
    {
        int score = Av7Day.FackScore();
        ElsGroupBase piece = Get(ShapeAt(Chance.Range(0, TotalWeight(score)), score));
        piece.RandomRotate();
        return piece;
    }

    /// <summary>A shape in its first rotation and any colour.</summary>
    public static ElsGroupBase Get(PoolType shape) => Take(_Types[shape], Chance.Range(0, ElsParams._ColorMax), 0);

    public static ElsGroupBase GetOne() => Get(PoolType.Zfx1_1);

    /// <summary>The piece of a saved key; null for a key that names no shape.</summary>
    public static ElsGroupBase? Restore(int key, int rotation) =>
        _Types.TryGetValue((PoolType)ElsGroupBase.GetPoolType(key), out Type? type)
            ? Take(type, ElsGroupBase.GetColorIndex(key), rotation)
            : null;

    public static int TotalWeight(int score)
    {
        int total = 0;
        for (PoolType shape = 0; shape < PoolType.Zfx_Max; shape++) total += ElsGroupBase.RandomValue(shape, score);
        return total;
    }

    /// <summary>The first shape at which the running sum of the weights passes a ticket below their total.</summary>
    public static PoolType ShapeAt(int ticket, int score)
    {
        PoolType shape = 0;
        while ((ticket -= ElsGroupBase.RandomValue(shape, score)) >= 0) shape++;
        return shape;
    }

    private static ElsGroupBase Take(Type type, int color, int rotation)
    {
        var piece = (ElsGroupBase)PoolsMgr.Get(type);
        piece._ColorIndex = color;
        piece._RotateIndex = rotation >= 0 && rotation < piece._AllOffset.Count ? rotation : 0;
        return piece;
    }
}
