using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>All that decides the pixels of a text. Labels that look alike, such as a shower of scores, share one raster.</summary>
internal readonly record struct TextLook
{
    private static readonly Dictionary<TextLook, CachedRaster> Rasters = [];

    public required string Text { get; init; }

    public required (string Default, int LocaleVersion) Fonts { get; init; }

    public required (float Size, float Shrink) Letters { get; init; }

    /// <summary>The size of the lines together, which stands for where they break.</summary>
    public required Vector2 Size { get; init; }

    /// <summary>The room around the lines.</summary>
    public required float Bleed { get; init; }

    public required Align Align { get; init; }

    public required SKColor Color { get; init; }

    public required (SKColor Color, float Width) Outline { get; init; }

    /// <summary>Pixels to a unit.</summary>
    public required float Scale { get; init; }

    /// <summary>The raster, for the frame being drawn. A new one is made on a spare thread.</summary>
    /// <param name="layout">The lines.</param>
    /// <param name="last">The look and raster that its label was last given, which saves a search if they still serve.</param>
    public CachedRaster Raster(TextLayout layout, ref (TextLook Look, CachedRaster Raster)? last)
    {
        lock (RasterCache.Sync)
        {
            CachedRaster? raster = last is var (look, kept) && !kept.IsDropped && look == this ? kept : null;
            if (raster is null && !Rasters.TryGetValue(this, out raster)) Rasters[this] = raster = AddRaster(this, layout);
            raster.LastFrame = RasterCache.Frame;
            last = (this, raster);
            return raster;
        }
    }

    private static CachedRaster AddRaster(TextLook look, TextLayout layout)
    {
        Vector2 exact = (look.Size + new Vector2(2 * look.Bleed)) * look.Scale;
        var pixels = new SKSizeI((int)exact.X + 1, (int)exact.Y + 1);
        return RasterCache.Add(pixels, () => look.Rasterise(layout, pixels), _ => Rasters.Remove(look));
    }

    private SKImage Rasterise(TextLayout layout, SKSizeI pixels)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Scale(Scale);
        surface.Canvas.Translate(Bleed, Bleed);
        layout.Paint(surface.Canvas, Align, Color, Outline.Color, Outline.Width);
        return surface.Snapshot();
    }
}
