using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>An image for pictures that change: whichever it is given keeps its shape, as large as fits, in the middle.</summary>
public sealed class Loader : Image
{
    private protected override SKRect Area
    {
        get
        {
            Vector2 ratio = Size / Art!.Size;
            Vector2 fitted = Art.Size * Math.Min(ratio.X, ratio.Y);
            Vector2 corner = (Size - fitted) / 2;
            return SKRect.Create(corner.X, corner.Y, fitted.X, fitted.Y);
        }
    }
}
