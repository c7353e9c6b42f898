namespace QuilloLevel;

/// <summary>A bubble as the rules see it.</summary>
/// <param name="HitNum">The hits left before it pops.</param>
internal readonly record struct Piece(Vector2Int Cell, BubbleKind Kind, int Color1, int Color2, int HitNum)
{
    private const int _Radius = 34;

    /// <summary>Wider, so that no shot slips between the first column and the wall.</summary>
    private const int FirstColumnRadius = 39;

    public int Radius => Cell.X == 0 ? FirstColumnRadius : _Radius;

    /// <summary>Whether ice or a chain still takes the next hit.</summary>
    public bool IsCovered => HitNum > 1;

    /// <summary>Whether a match goes on through it.</summary>
    public bool CanLink => !(Kind == BubbleKind.Ice && IsCovered);

    /// <summary>Whether lightning and blasts take it.</summary>
    public bool CanTools => Kind != BubbleKind.Ceiling;

    /// <summary>False for an anchor, which holds up all that touches it.</summary>
    public bool CanFall => Kind is not (BubbleKind.Ceiling or BubbleKind.Iron);

    /// <summary>Whether it swallows a ball that lands beside it.</summary>
    public bool CanEat => Kind == BubbleKind.BlackHole;

    /// <summary>How many partners of its colour, the ball included, it needs to be hit.</summary>
    public int NeedSameColor => TakesAnyColor ? 0 : 2;

    private bool TakesAnyColor => Kind is BubbleKind.SameColor or BubbleKind.Bomb or BubbleKind.Lightning or BubbleKind.BlackHole;

    public static Piece Of(Vector2Int cell, BubbleType code)
    {
        (BubbleKind kind, int color1, int color2) = BubbleCodes.Decode(code);
        return new Piece(cell, kind, color1, color2, kind is BubbleKind.Ice or BubbleKind.Lock ? 2 : 1);
    }

    public Piece Hit() => this with { HitNum = HitNum - 1 };

    public Piece Recolored(int color) => this with { Color1 = color, Color2 = color };

    /// <summary>Whether it counts as of a colour.</summary>
    public bool SameNormal(int color) => TakesAnyColor || (CanFall && (color == Color1 || color == Color2));

    /// <summary>Whether it shares a colour with another bubble.</summary>
    public bool AllColorCompore(Piece other) => SameNormal(other.Color1) || SameNormal(other.Color2);

    /// <summary>Whether it joins the match of a ball, so many steps from the ball's cell.</summary>
    public bool Equip(int color, int layer) => SameNormal(color) && LayerOk(layer);

    /// <summary>Whether a same-colour bubble that was set off by a colour hits it.</summary>
    public bool ColorSameBuff(int color) => !TakesAnyColor && SameNormal(color);

    /// <summary>What takes any colour must touch the ball itself.</summary>
    private bool LayerOk(int layer) => layer == 1 || !TakesAnyColor;
}
