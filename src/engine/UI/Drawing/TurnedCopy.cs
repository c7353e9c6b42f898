using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>
/// A raster as a turn lays it on the screen, made once it has been drawn the same way, and no other, in two frames running.
/// Laying it down pixel for pixel costs the processor a fraction of filtering the upright raster through the turn, frame after
/// frame.
/// </summary>
/// <remarks>
/// A raster drawn at several turns in one frame keeps being filtered: bands painted on several threads draw them in no set
/// order, and a copy for whichever came first would be replaced by the next.
/// </remarks>
internal sealed class TurnedCopy
{
    /// <summary>Copies replaced during a frame, which other bands of it may still be drawing.</summary>
    private static readonly List<SKImage> Replaced = [];

    /// <summary>The frame in which the raster was last drawn turned, its first turn then, and whether it had others.</summary>
    private (long Frame, SKMatrix Turn, bool Several) _current = (-1, SKMatrix.Empty, false);

    /// <summary>The only turn of the frame before the current one, if it had only one.</summary>
    private SKMatrix? _soleBefore;

    private (SKMatrix Turn, SKImage Image)? _made;

    public long Bytes => _made is { Image: var image } ? 4L * image.Width * image.Height : 0;

    /// <summary>Lets go of the copies replaced in the frame that has just been drawn.</summary>
    public static void EndFrame()
    {
        foreach (SKImage image in Replaced) image.Dispose();
        Replaced.Clear();
    }

    /// <summary>The copy and the screen's pixel for its top left corner, or null while the turn is new. Hold the cache's lock.</summary>
    /// <param name="image">The upright raster.</param>
    /// <param name="toScreen">From the raster's pixels to the screen's.</param>
    public (SKImage Image, SKPointI Corner)? For(SKImage image, SKMatrix toScreen)
    {
        SKRect bounds = toScreen.MapRect(SKRect.Create(image.Width, image.Height));
        var corner = new SKPointI((int)MathF.Floor(bounds.Left), (int)MathF.Floor(bounds.Top));
        SKMatrix turn = toScreen.PostConcat(SKMatrix.CreateTranslation(-corner.X, -corner.Y));
        Note(turn);
        if (_made is { } made && made.Turn == turn) return (made.Image, corner);
        if (_current.Several || _soleBefore != turn) return null;

        var size = new SKSizeI((int)MathF.Ceiling(bounds.Right) - corner.X, (int)MathF.Ceiling(bounds.Bottom) - corner.Y);
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear();
        surface.Canvas.SetMatrix(turn);
        surface.Canvas.DrawImage(image, 0, 0, Painter.Sampling);
        if (_made is { Image: var old }) Replaced.Add(old);
        _made = (turn, surface.Snapshot());
        return (_made.Value.Image, corner);
    }

    public void Dispose()
    {
        _made?.Image.Dispose();
        _made = null;
    }

    private void Note(SKMatrix turn)
    {
        long frame = RasterCache.Frame;
        if (_current.Frame == frame)
        {
            _current.Several |= _current.Turn != turn;
            return;
        }

        _soleBefore = _current.Frame == frame - 1 && !_current.Several ? _current.Turn : null;
        _current = (frame, turn, false);
    }
}
