using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>A streak of light that sweeps over an image from left to right, rests, and sweeps again.</summary>
/// <param name="color">The streak's colour.</param>
/// <param name="angle">The streak's slant, in degrees from the horizontal.</param>
/// <param name="width">Half the streak's width, as a fraction of the image's.</param>
/// <param name="sweepSeconds">How long a sweep takes.</param>
/// <param name="restSeconds">The pause between sweeps.</param>
public sealed class Flash(SKColor color, float angle, float width, float sweepSeconds, float restSeconds)
{
    private const byte StreakAlpha = 110;

    [ThreadStatic]
    private static SKPaint? _streak;

    private float _seconds;

    /// <summary>One for each thread that paints: bands of the screen may be painted on several at once.</summary>
    private static SKPaint Streak => _streak ??= new SKPaint { BlendMode = SKBlendMode.SrcATop, IsAntialias = true };

    internal bool IsSweeping => _seconds < sweepSeconds;

    /// <summary>0 while the streak sweeps, else the seconds of rest that are left.</summary>
    internal double SecondsUntilSweep => IsSweeping ? 0 : sweepSeconds + restSeconds - _seconds;

    /// <summary>True when the picture has changed.</summary>
    internal bool Advance(float seconds)
    {
        bool swept = IsSweeping;
        _seconds = (_seconds + seconds) % (sweepSeconds + restSeconds);
        return seconds > 0 && (swept || IsSweeping);
    }

    internal void Paint(SKCanvas canvas, SKRect area)
    {
        float half = width * area.Width;
        float margin = area.Height + 2 * half;
        float x = float.Lerp(area.Left - margin, area.Right + margin, Easing.Apply(Ease.SineInOut, _seconds / sweepSeconds));

        Streak.Color = color.WithAlpha(StreakAlpha);
        canvas.Translate(x, area.MidY);
        canvas.RotateDegrees(angle - 90);
        canvas.DrawRect(-half, -margin, 2 * half, 2 * margin, Streak);
        canvas.DrawRect(1.5f * half, -margin, half / 2, 2 * margin, Streak);
    }
}
