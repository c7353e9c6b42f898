using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>Turns drawing commands into pixels. Any thread may call it.</summary>
internal static class Rasteriser
{
    /// <summary>A larger picture is cut into bands for several threads. The cuts are the same on every machine.</summary>
    private const int BandPixels = 120_000;

    private const uint OpaqueBlack = 0xFF000000;

    private static readonly SKDataReleaseDelegate FreePixels = (address, bytes) =>
    {
        Marshal.FreeHGlobal(address);
        Interlocked.Add(ref _heldBytes, -(int)bytes);
    };

    private static long _heldBytes;

    /// <summary>
    /// The bytes of the pixels made here that are still alive: rasters not yet moved to the GPU, and those that something still
    /// holds on to, though the raster was dropped.
    /// </summary>
    public static long HeldBytes => Interlocked.Read(ref _heldBytes);

    /// <summary>A picture without a clear pixel comes out marked opaque, so that it is drawn without blending.</summary>
    /// <param name="picture">What to draw.</param>
    /// <param name="size">The picture's own size.</param>
    /// <param name="pixels">The raster's size, its border included.</param>
    /// <param name="border">The clear pixels left around the picture on each side.</param>
    /// <param name="tint">Multiplies every colour, as a tint would when drawing, but once.</param>
    public static SKImage Rasterise(SKPicture picture, Vector2 size, SKSizeI pixels, int border = 0, SKColor? tint = null)
    {
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using SKData data = AllocatePixels(info.BytesSize);
        int rows = Math.Max(BandPixels / pixels.Width, 1);

        List<Job<bool>> bands = [];
        for (int top = rows; top < pixels.Height; top += rows)
        {
            int bandTop = top;
            bands.Add(new Job<bool>(() => DrawBand(bandTop)));
        }

        // Spare threads take the bands from the first on, so this one takes them from the last.
        bool opaque = DrawBand(0);
        for (int i = bands.Count - 1; i >= 0; i--) opaque &= bands[i].Result;
        return SKImage.FromPixels(opaque ? info.WithAlphaType(SKAlphaType.Opaque) : info, data);

        bool DrawBand(int top)
        {
            SKImageInfo band = info.WithSize(pixels.Width, Math.Min(rows, pixels.Height - top));
            using var surface = SKSurface.Create(band, data.Data + top * info.RowBytes);
            surface.Canvas.Clear();
            surface.Canvas.Translate(border, border - top);
            surface.Canvas.Scale((pixels.Width - 2 * border) / size.X, (pixels.Height - 2 * border) / size.Y);
            surface.Canvas.DrawPicture(picture);
            if (tint is { } multiplier && multiplier != SKColors.White) surface.Canvas.DrawColor(multiplier, SKBlendMode.Modulate);
            return !MemoryMarshal.Cast<byte, uint>(data.Span.Slice(top * info.RowBytes, band.BytesSize))
                .ContainsAnyInRange(0u, OpaqueBlack - 1);
        }
    }

    /// <summary>Pixels that count towards <see cref="HeldBytes"/> until Skia lets go of them.</summary>
    private static SKData AllocatePixels(int bytes)
    {
        nint pixels = Marshal.AllocHGlobal(bytes);
        Interlocked.Add(ref _heldBytes, bytes);
        return SKData.Create(pixels, bytes, FreePixels, bytes);
    }
}
