using SkiaSharp;

namespace JyCommon;

/// <summary>The streak of light that draws the eye to a button.</summary>
public sealed class ShaderUtils : IMgr
{
    /// <summary>Does nothing on a system that gets the light effects.</summary>
    public static void SetFlash(Image image, int angle = 135, float width = 0.05f, float sweepSeconds = 3.3f, int restSeconds = 3)
    {
        if (OsVersion.HasFullEffects) image.Flash = new Flash(SKColors.White, angle, width, sweepSeconds, restSeconds);
    }

    public static void ResetShader(Image image) => image.Flash = null;

    public void InitMgr() { }
}
