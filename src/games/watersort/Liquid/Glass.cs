namespace WaterSort;

/// <summary>
/// One of the six bottle shapes, and where liquid stands in it. Lengths are those of its picture, a fill is a number of layers,
/// and a tilt is in degrees, clockwise.
/// </summary>
internal sealed class Glass
{
    /// <summary>Below this fill, the pool sinks away from the lip so that the glass can run dry.</summary>
    private const float DregsFill = 0.8f;

    /// <summary>The tilt at which a glass pours, by type and by the number of layers in it.</summary>
    private static readonly int[][] _RotateLv =
    [
        [90, 81, 78, 69, 36],
        [95, 85, 83, 80, 60],
        [90, 83, 82, 75, 60],
        [95, 87, 85, 80, 70],
        [95, 85, 83, 81, 66],
        [90, 86, 85, 82, 70],
    ];

    /// <summary>How far a stream reaches to each side where it leaves the lip, by type.</summary>
    private static readonly int[] _LineWidth = [5, 6, 6, 6, 6, 6];

    private static readonly Glass?[] Measured = new Glass?[_RotateLv.Length];

    private readonly int _type;
    private readonly float _bottom;
    private readonly float _layerHeight;

    private Glass(int type, float top, float bottom)
    {
        (_type, _bottom, _layerHeight) = (type, bottom, (bottom - top) / Bottle._Count);
        Inside = Packages.GetArt(Packages.Address("Game", $"water-inside-{type}"));
        Outline = new GlassOutline($"UI/Game/water/bottles/water-inside-{type}.svg");
    }

    /// <summary>The room for liquid, in white.</summary>
    public Art Inside { get; }

    public GlassOutline Outline { get; }

    public float StreamRadius => _LineWidth[_type];

    /// <param name="type">The bottle skin.</param>
    /// <param name="box">Its layout, not yet resized.</param>
    public static Glass Of(int type, Component box) =>
        Measured[type] ??= new Glass(type, box.Child("_Top").Y, box.Child("_BottomPoint2").Y);

    /// <summary>Gravity, as a tilted glass feels it.</summary>
    public static Vector2 Down(float tilt)
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(tilt));
        return new Vector2(sin, cos);
    }

    /// <summary>The tilt to the right at which so much liquid pours.</summary>
    public float GetRotateLv(float fill)
    {
        int whole = Math.Min((int)fill, Bottle._Count - 1);
        return float.Lerp(_RotateLv[_type][whole], _RotateLv[_type][whole + 1], fill - whole);
    }

    /// <summary>The height of the surface in the upright glass, where all layers are equally high.</summary>
    public float SurfaceY(float fill) => _bottom - fill * _layerHeight;

    /// <summary>The level of the top of so many <paramref name="layers"/>, of the <paramref name="fill"/> in the glass.</summary>
    public float Level(float layers, float fill, float tilt) =>
        tilt == 0 ? SurfaceY(layers) : Outline.LevelOf(ShownArea(fill, tilt) * Area(layers) / Area(fill), Down(tilt));

    /// <summary>The highest that liquid gets in a tilted glass: a stream's depth above the lower corner of the mouth.</summary>
    public float Brim(float tilt) => Vector2.Dot(Outline.Wall(Math.Sign(tilt), 0), Down(tilt)) - 2 * StreamRadius;

    private float Area(float fill) => Math.Max(Outline.AreaBelow(SurfaceY(fill), Vector2.UnitY), float.Epsilon);

    private float Capacity(float tilt) => Outline.AreaBelow(Brim(tilt), Down(tilt));

    /// <summary>The liquid swells or shrinks as the glass tilts, so that it reaches the lip just at the pouring tilt.</summary>
    private float ShownArea(float fill, float tilt)
    {
        float pouringTilt = GetRotateLv(fill);
        float pouringArea = Capacity(pouringTilt) * Math.Min(1, fill / DregsFill);
        float nearness = Math.Min(1, Math.Abs(tilt) / pouringTilt);
        return Math.Min(float.Lerp(Area(fill), pouringArea, nearness * nearness), Capacity(tilt));
    }
}
