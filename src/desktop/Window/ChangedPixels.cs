using SkiaSharp;

namespace Pomelu.Desktop;

/// <summary>The rectangles of whole pixels that a frame changed, inside the window.</summary>
internal static class ChangedPixels
{
    /// <summary>Beyond so many rectangles, the whole window is shown again.</summary>
    public const int MostRectangles = 16;

    /// <param name="changed">No more than <see cref="MostRectangles"/>.</param>
    /// <param name="window">The window's size in pixels.</param>
    /// <param name="pixels">Room for as many rectangles as were changed.</param>
    /// <returns>How many rectangles were written, none of them empty.</returns>
    public static int Find(IReadOnlyList<SKRect> changed, SKSizeI window, Span<SKRectI> pixels)
    {
        var whole = new SKRectI(0, 0, window.Width, window.Height);
        int count = 0;
        for (int i = 0; i < changed.Count; i++)
        {
            SKRectI inside = SKRectI.Intersect(SKRectI.Ceiling(changed[i], outwards: true), whole);
            if (inside.Width > 0 && inside.Height > 0) pixels[count++] = inside;
        }

        return count;
    }
}
