using SkiaSharp;

namespace WaterSort;

/// <summary>The look of one liquid.</summary>
/// <param name="Color">Its body.</param>
/// <param name="Surface">Its top, where the light falls.</param>
/// <param name="Mark">The sign that tells it from the others without going by hue.</param>
/// <param name="MarkColor">Dark on a light liquid, and light on a dark one.</param>
internal sealed record Liquid(SKColor Color, SKColor Surface, Art Mark, SKColor MarkColor)
{
    private const float SurfaceLight = 0.42f;
    private const float LightLuminance = 130;

    private static readonly SKColor DarkMark = new(0x2A, 0x12, 0x45, 0x68);
    private static readonly SKColor LightMark = SKColors.White.WithAlpha(0xA0);
    private static readonly Liquid?[] Known = new Liquid?[BottleColor.LiquidCount + 1];

    public static Liquid Of(int id) => Known[id] ??= Load(id);

    /// <summary>
    /// Loads the look of every liquid, on the main thread: the screen may be painted in bands on several threads at once,
    /// which must find the looks made, since the tables and the art they come from are not to be read there.
    /// </summary>
    public static void LoadAll()
    {
        for (int id = 1; id <= BottleColor.LiquidCount; id++) Of(id);
    }

    internal static bool IsLoaded(int id) => Known[id] is not null;

    /// <summary>Drops the looks, as a new launch starts without them.</summary>
    internal static void Forget() => Array.Clear(Known);

    private static Liquid Load(int id)
    {
        SKColor color = BottleColorManager.GetSingleData(id)!.GetColor();
        var surface = new SKColor(Lit(color.Red), Lit(color.Green), Lit(color.Blue));
        bool isLight = 0.299f * color.Red + 0.587f * color.Green + 0.114f * color.Blue > LightLuminance;
        Art mark = Packages.GetArt(Packages.Address("Game", $"water-mark-{id}"));
        return new Liquid(color, surface, mark, isLight ? DarkMark : LightMark);

        static byte Lit(byte channel) => (byte)float.Lerp(channel, byte.MaxValue, SurfaceLight);
    }
}
