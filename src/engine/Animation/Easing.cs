namespace Pomelu.Engine;

public enum Ease
{
    Linear,
    SineIn,
    SineOut,
    SineInOut,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubicIn,
    CubicOut,
    CubicInOut,
    CircOut,
    BackIn,
    BackOut,
    BackInOut,
    BounceOut,
    ElasticOut,

    /// <summary>Overshoots by about half the way and settles.</summary>
    Spring,
}

public static class Easing
{
    /// <summary>The overshoot at which a back ease goes a tenth too far.</summary>
    private const float BackOvershoot = 1.70158f;

    private const float SpringOvershoot = 5;

    /// <summary>How far along the way something is after the fraction <paramref name="t"/> of its time.</summary>
    public static float Apply(Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.SineIn => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.SineOut => Mirror(Ease.SineIn, t),
        Ease.SineInOut => Join(Ease.SineIn, t),
        Ease.QuadIn => t * t,
        Ease.QuadOut => Mirror(Ease.QuadIn, t),
        Ease.QuadInOut => Join(Ease.QuadIn, t),
        Ease.CubicIn => t * t * t,
        Ease.CubicOut => Mirror(Ease.CubicIn, t),
        Ease.CubicInOut => Join(Ease.CubicIn, t),
        Ease.CircOut => MathF.Sqrt(t * (2 - t)),
        Ease.BackIn => Back(t, BackOvershoot),
        Ease.BackOut => Mirror(Ease.BackIn, t),
        Ease.BackInOut => Join(Ease.BackIn, t),
        Ease.BounceOut => Bounce(t),
        Ease.ElasticOut => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        Ease.Spring => 1 - Back(1 - t, SpringOvershoot),
        _ => t,
    };

    private static float Mirror(Ease easeIn, float t) => 1 - Apply(easeIn, 1 - t);

    private static float Join(Ease easeIn, float t) => t < 0.5f ? Apply(easeIn, 2 * t) / 2 : 1 - Apply(easeIn, 2 - 2 * t) / 2;

    private static float Back(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    /// <summary>A fall and three bounces, each half as long as the one before.</summary>
    private static float Bounce(float t)
    {
        float x = t * 2.75f;
        (float peak, float half) = x < 1 ? (0, 1f) : x < 2 ? (1.5f, 0.5f) : x < 2.5f ? (2.25f, 0.25f) : (2.625f, 0.125f);
        return 1 - half * half + (x - peak) * (x - peak);
    }
}
