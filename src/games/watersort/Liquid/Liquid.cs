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
