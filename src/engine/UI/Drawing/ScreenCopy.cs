using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>How a raster is drawn in its own pixels' space: whole, over its own size, or stretched by its slices.</summary>
/// <param name="Middle">The slice that stretches both ways, or empty for the whole raster.</param>
/// <param name="Target">Where the raster goes.</param>
/// <param name="Antialias">Whether the edges of the area are smoothed.</param>
internal readonly record struct Stretch(SKRectI Middle, SKRect Target, bool Antialias)
{
    public static Stretch Whole(SKImage image) => new(SKRectI.Empty, SKRect.Create(image.Width, image.Height), false);

    public void Draw(SKCanvas canvas, SKImage image, SKPaint paint)
    {
        if (Middle.IsEmpty) canvas.DrawImage(image, Target, Painter.Sampling, paint);
        else canvas.DrawImageNinePatch(image, Middle, Target, SKFilterMode.Linear, paint);
    }
}

/// <summary>
/// A raster as a turn, or a stretch by its slices, lays it on the screen, made once it has been drawn the same way, and no
/// other, in two frames running. Laying it down pixel for pixel costs the processor a fraction of filtering the raster through
/// the turn, or through the stretch of each slice, frame after frame.
/// </summary>
/// <remarks>
/// A raster drawn in several ways in one frame keeps being filtered: bands painted on several threads draw them in no set
/// order, and a copy for whichever came first would be replaced by the next.
/// </remarks>
internal sealed class ScreenCopy
{
    /// <summary>Copies replaced during a frame, which other bands of it may still be drawing.</summary>
    private static readonly List<SKImage> Replaced = [];

    private static readonly SKPaint Smoothing = new() { IsAntialias = true };
    private static readonly SKPaint Sharp = new();

    /// <summary>The frame in which the raster was last drawn so, its first way then, and whether it had others.</summary>
    private (long Frame, Way Way, bool Several) _current = (-1, default, false);

    /// <summary>The only way of the frame before the current one, if it had only one.</summary>
    private Way? _soleBefore;

    private (Way Way, SKImage Image)? _made;

    public long Bytes => _made is { Image: var image } ? 4L * image.Width * image.Height : 0;

    /// <summary>Lets go of the copies replaced in the frame that has just been drawn.</summary>
    public static void EndFrame()
    {
        foreach (SKImage image in Replaced) image.Dispose();
        Replaced.Clear();
    }

    /// <summary>The copy and the screen's pixel for its top left corner, or null while the way is new. Hold the cache's lock.</summary>
    /// <param name="image">The raster.</param>
    /// <param name="toScreen">From the raster's pixels to the screen's.</param>
    /// <param name="stretch">How the raster is drawn in its pixels' space.</param>
    public (SKImage Image, SKPointI Corner)? For(SKImage image, SKMatrix toScreen, in Stretch stretch)
    {
        SKRect bounds = toScreen.MapRect(stretch.Target);
        var corner = new SKPointI((int)MathF.Floor(bounds.Left), (int)MathF.Floor(bounds.Top));
        var way = new Way(toScreen.PostConcat(SKMatrix.CreateTranslation(-corner.X, -corner.Y)), stretch);
        Note(way);
        if (_made is { } made && made.Way == way) return (made.Image, corner);
        if (_current.Several || _soleBefore != way) return null;

        var size = new SKSizeI((int)MathF.Ceiling(bounds.Right) - corner.X, (int)MathF.Ceiling(bounds.Bottom) - corner.Y);
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear();
        surface.Canvas.SetMatrix(way.Matrix);
        stretch.Draw(surface.Canvas, image, stretch.Antialias ? Smoothing : Sharp);
        if (_made is { Image: var old }) Replaced.Add(old);
        _made = (way, surface.Snapshot());
        return (_made.Value.Image, corner);
    }

    public void Dispose()
    {
        _made?.Image.Dispose();
        _made = null;
    }

    private void Note(in Way way)
    {
        long frame = RasterCache.Frame;
        if (_current.Frame == frame)
        {
            _current.Several |= _current.Way != way;
            return;
        }

        _soleBefore = _current.Frame == frame - 1 && !_current.Several ? _current.Way : null;
        _current = (frame, way, false);
    }

    /// <summary>A drawing of the raster, from its pixels to those of the copy.</summary>
    private readonly record struct Way(SKMatrix Matrix, Stretch Stretch);
}
