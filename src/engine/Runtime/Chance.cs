namespace Pomelu.Engine;

/// <summary>The game's random draws, all from the launch's seed.</summary>
public static class Chance
{
    private static Random _source = new(0);

    public static void Seed(int seed) => _source = new Random(seed);

    /// <summary>A whole number from <paramref name="min"/> up to but without <paramref name="max"/>; min for an empty range.</summary>
    public static int Range(int min, int max) => max <= min ? min : _source.Next(min, max);

    /// <summary>A number between the two bounds.</summary>
    public static float Range(float min, float max) => min + (max - min) * _source.NextSingle();

    /// <summary>32 hexadecimal digits that tell this launch from others. Making them shifts none of the game's draws.</summary>
    public static string Token() =>
        new Random(~Runtime.Platform.Seed).GetHexString(16, lowercase: true)
        + new Random((int)Time.UtcNow.Ticks).GetHexString(16, lowercase: true);

    /// <summary>A vector of length 1.</summary>
    public static Vector2 Direction()
    {
        (float sin, float cos) = MathF.SinCos(Range(0f, MathF.Tau));
        return new Vector2(cos, sin);
    }
}
