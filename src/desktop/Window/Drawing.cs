namespace Pomelu.Desktop;

/// <summary>What draws the window's pictures.</summary>
internal enum Drawing
{
    /// <summary>OpenGL, whatever its driver.</summary>
    Gpu,

    /// <summary>
    /// The graphics card, unless OpenGL's driver only stands in for one: then the processor, into the window's pixels. The usual
    /// way, since Skia on every core paints faster than such a driver.
    /// </summary>
    Automatic,

    /// <summary>The processor, into the window's own pixels.</summary>
    Cpu,
}
