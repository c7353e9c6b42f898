using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>The filters that tint and grey pictures, made once for each colour.</summary>
internal static class ColorFilters
{
    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);
    private static readonly Dictionary<(uint Tint, bool Grayed), SKColorFilter> Made = [];

    /// <summary>Null when the picture stays as it is.</summary>
    public static SKColorFilter? Of(SKColor tint, bool grayed)
    {
        if (tint == SKColors.White && !grayed) return null;

        // Bands of the screen may be painted on several threads at once.
        lock (Made)
        {
            if (!Made.TryGetValue(((uint)tint, grayed), out SKColorFilter? filter))
                Made[((uint)tint, grayed)] = filter = grayed ? Gray(tint) : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            return filter;
        }
    }

    private static SKColorFilter Gray(SKColor tint)
    {
        Vector3 weight = Luminance * new Vector3(tint.Red, tint.Green, tint.Blue) / byte.MaxValue;
        float[] row = [weight.X, weight.Y, weight.Z, 0, 0];
        return SKColorFilter.CreateColorMatrix([.. row, .. row, .. row, 0, 0, 0, 1, 0]);
    }
}
