using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>One size of a picture, and when it was last drawn.</summary>
internal sealed class CachedRaster(SKSizeI size, Job<SKImage> making, List<CachedRaster> siblings)
{
    private SKImage? _image;

    public int Width => size.Width;

    public int Height => size.Height;

    public long Bytes => 4L * Width * Height;

    public long LastFrame { get; set; }

    /// <summary>Whether it was drawn in the frame before this one.</summary>
    public bool IsFresh => LastFrame == RasterCache.Frame - 1;

    public bool IsOpaque => (_image ?? making.Result).AlphaType == SKAlphaType.Opaque;

    /// <summary>Waits for the pixels. If the canvas is on the GPU they move there, and no copy stays behind.</summary>
    public SKImage ImageFor(SKCanvas canvas)
    {
        if (_image is not null) return _image;

        _image = making.Result;
        if (canvas.Context is not GRContext gpu || _image.ToTextureImage(gpu, mipmapped: false, budgeted: false) is not { } texture)
            return _image;

        _image.Dispose();
        return _image = texture;
    }

    public void Drop()
    {
        siblings.Remove(this);
        _image?.Dispose();
    }
}

/// <summary>Keeps the memory of rasters in bounds by dropping those that have gone undrawn the longest.</summary>
internal static class RasterCache
{
    /// <summary>The rasters that are not on the screen may take this many times the memory of those that are.</summary>
    private const int SpareRatio = 2;

    private const long MinSpareBytes = 16 << 20;

    private static readonly List<CachedRaster> Rasters = [];
    private static bool _grown;

    public static long Frame { get; private set; } = 1;

    public static CachedRaster Add(SKSizeI size, Job<SKImage> making, List<CachedRaster> siblings)
    {
        var raster = new CachedRaster(size, making, siblings);
        siblings.Add(raster);
        Rasters.Add(raster);
        _grown = true;
        return raster;
    }

    public static void Clear()
    {
        foreach (CachedRaster raster in Rasters) raster.Drop();
        Rasters.Clear();
    }

    public static void EndFrame()
    {
        if (_grown) Trim();
        _grown = false;
        Frame++;
    }

    private static void Trim()
    {
        long shown = Rasters.Sum(static raster => raster.LastFrame == Frame ? raster.Bytes : 0);
        long excess = Rasters.Sum(static raster => raster.Bytes) - shown - Math.Max(shown * SpareRatio, MinSpareBytes);
        if (excess <= 0) return;

        Rasters.Sort(static (a, b) => b.LastFrame.CompareTo(a.LastFrame));
        while (excess > 0)
        {
            excess -= Rasters[^1].Bytes;
            Rasters[^1].Drop();
            Rasters.RemoveAt(Rasters.Count - 1);
        }
    }
}
