namespace JyCommon;

/// <summary>The operating system's version, which decides how rich the effects are.</summary>
public static class OsVersion
{
    private const int NewestWithLightEffects = 23;

    /// <summary>-1 until the native bridge has answered.</summary>
    public static int Number { get; set; } = -1;

    public static bool HasFullEffects => Number > NewestWithLightEffects;
}
