namespace QuilloLevel;

/// <summary>A cell of the level model, or a ball of its launcher.</summary>
internal readonly record struct BubbleDataUnit(Vector2Int Cell, BubbleType _Type, int _Colors1, int _Colors2)
{
    private static readonly Vector2Int OffBoard = new(-1, -1);

    public bool IsColored => BubbleCodes.IsColor(_Colors1);

    /// <summary>Decodes a code. One that stands for any colour gets its colour now.</summary>
    public static BubbleDataUnit Get(Vector2Int cell, BubbleType type)
    {
        if (BubbleCodes.IsRandom(type)) type = (BubbleType)BubbleCodes.RandomColor();
        BubbleCode code = BubbleCodes.Decode(type);
        return new BubbleDataUnit(cell, type, code.Color1, code.Color2);
    }

    public static BubbleDataUnit Ball(BubbleType type) => Get(OffBoard, type);

    public static BubbleDataUnit RandomBall() => Ball((BubbleType)BubbleCodes.RandomColor());
}
