using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>The pixels of a picture or a text at one size, and when they were last on the screen.</summary>
/// <param name="size">The raster's size, its border included.</param>
/// <param name="border">The clear pixels around the picture on each side.</param>
/// <param name="tint">What the picture's colours were multiplied by.</param>
internal sealed class CachedRaster(SKSizeI size, Job<SKImage> making, Action<CachedRaster> forget, int border = 0, SKColor? tint = null)
{
    /// <summary>What even the smallest raster counts for, so that the cache's budget also bounds their number.</summary>
    private const long LeastBytes = 16 << 10;

    private SKImage? _image;
    private SKShader? _shader;
    private ScreenCopy? _copy;

    public int Width => size.Width;

    public int Height => size.Height;

    public int Border => border;

    public SKColor Tint { get; } = tint ?? SKColors.White;

    public long Bytes => Math.Max(4L * Width * Height, LeastBytes) + (_copy?.Bytes ?? 0);

    public long LastFrame { get; set; }

    /// <summary>Whether the cache has let go of it: it is no longer to be drawn.</summary>
    public bool IsDropped { get; private set; }

    /// <summary>Whether it was drawn in the frame before this one.</summary>
    public bool IsFresh => LastFrame == RasterCache.Frame - 1;

    public bool IsOpaque => (_image ?? making.Result).AlphaType == SKAlphaType.Opaque;

    /// <summary>Waits for the pixels. If the canvas is on the GPU they move there, and no copy stays behind.</summary>
    public SKImage ImageFor(SKCanvas canvas)
    {
        if (_image is not null) return _image;

        // On several threads at once only for canvases of the processor, which all take the same image.
        _image = making.Result;
        if (canvas.Context is not GRContext gpu || _image.ToTextureImage(gpu, mipmapped: false, budgeted: false) is not { } texture)
            return _image;

        _image.Dispose();
        return _image = texture;
    }

    /// <summary>The pixels as a shader that repeats none of them, kept and dropped with the raster.</summary>
    public SKShader ShaderFor(SKCanvas canvas)
    {
        lock (RasterCache.Sync) return _shader ??= ImageFor(canvas).ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Sampling);
    }

    /// <summary>The raster as a drawing lays it on the processor's screen, once it has been drawn so in the frame before.</summary>
    /// <param name="image">The raster's image on that screen.</param>
    /// <param name="toScreen">From the raster's pixels to the screen's.</param>
    /// <param name="stretch">How it is drawn in its pixels' space.</param>
    public (SKImage Image, SKPointI Corner)? Copy(SKImage image, SKMatrix toScreen, in Stretch stretch)
    {
        lock (RasterCache.Sync) return (_copy ??= new ScreenCopy()).For(image, toScreen, stretch);
    }

    /// <summary>A raster dropped before it was drawn waits to be made, so that no work on it goes on and its pixels are let go.</summary>
    public void Drop()
    {
        IsDropped = true;
        forget(this);
        _copy?.Dispose();
        _shader?.Dispose();
        (_image ?? Made())?.Dispose();
    }

    private SKImage? Made()
    {
        try
        {
            return making.Result;
        }
        catch (Exception)
        {
            // It was never needed, so its fault goes unreported, as it would have if it had not been asked for so early.
            return null;
        }
    }
}

/// <summary>Keeps the memory of rasters in bounds by dropping those that have gone undrawn the longest.</summary>
internal static class RasterCache
{
    /// <summary>The rasters that are not on the screen may take as much memory as those that are, or this much.</summary>
    private const long MinSpareBytes = 16 << 20;

    private static readonly List<CachedRaster> Rasters = [];
    private static bool _grown;

    /// <summary>Held while rasters are looked up or added: bands of the screen may be painted on several threads at once.</summary>
    public static Lock Sync { get; } = new();

    public static long Frame { get; private set; } = 1;

    /// <summary>The bytes of all the rasters dropped so far.</summary>
    public static long DroppedBytes { get; private set; }

    /// <param name="size">The raster's size, its border included.</param>
    /// <param name="rasterise">Makes the pixels, on a spare thread.</param>
    /// <param name="forget">Tells the owner that the raster is being dropped.</param>
    /// <param name="border">The clear pixels that it leaves around the picture on each side.</param>
    /// <param name="tint">What the picture's colours are multiplied by.</param>
    public static CachedRaster Add(
        SKSizeI size, Func<SKImage> rasterise, Action<CachedRaster> forget, int border = 0, SKColor? tint = null)
    {
        var raster = new CachedRaster(size, new Job<SKImage>(rasterise), forget, border, tint);
        Rasters.Add(raster);
        _grown = true;
        return raster;
    }

    public static void Clear()
    {
        foreach (CachedRaster raster in Rasters) Drop(raster);
        Rasters.Clear();
    }

    /// <summary>Drops every raster that the last drawing didn't use.</summary>
    public static void DropUndrawn()
    {
        Rasters.RemoveAll(static raster =>
        {
            if (raster.IsFresh) return false;
            Drop(raster);
            return true;
        });
    }

    public static void EndFrame()
    {
        ScreenCopy.EndFrame();
        if (_grown) Trim();
        _grown = false;
        Frame++;
    }

    private static void Trim()
    {
        long shown = 0, spare = 0;
        foreach (CachedRaster raster in Rasters)
        {
            if (raster.LastFrame == Frame) shown += raster.Bytes;
            else spare += raster.Bytes;
        }

        long excess = spare - Math.Max(shown, MinSpareBytes);
        if (excess <= 0) return;

        Rasters.Sort(static (a, b) => b.LastFrame.CompareTo(a.LastFrame));
        while (excess > 0)
        {
            excess -= Rasters[^1].Bytes;
            Drop(Rasters[^1]);
            Rasters.RemoveAt(Rasters.Count - 1);
        }
    }

    private static void Drop(CachedRaster raster)
    {
        DroppedBytes += raster.Bytes;
        raster.Drop();
    }
}
