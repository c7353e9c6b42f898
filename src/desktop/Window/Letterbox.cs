using SkiaSharp;

namespace Pomelu.Desktop;

/// <summary>Where the stage lies in a window: its top left corner in pixels, and the pixels to a unit.</summary>
internal readonly record struct Letterbox(Vector2 Origin, float Scale)
{
    /// <summary>As large as fits and in the middle, beginning on a whole pixel so that pictures stay sharp.</summary>
    public static Letterbox Fit(SKSizeI pixels)
    {
        var window = Vector2.Max(new Vector2(pixels.Width, pixels.Height), Vector2.One);
        float scale = Math.Min(window.X / Stage.Width, window.Y / Stage.Height);
        return new Letterbox(Vector2.Round((window - Stage.Size * scale) / 2), scale);
    }

    public Vector2 ToStage(Vector2 pixel) => (pixel - Origin) / Scale;
}
