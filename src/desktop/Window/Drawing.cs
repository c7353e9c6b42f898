namespace Pomelu.Desktop;

/// <summary>What draws the window's pictures.</summary>
internal enum Drawing
{
    /// <summary>The graphics card, unless the driver only stands in for one: then the processor, as it would anyway.</summary>
    Automatic,

    /// <summary>OpenGL, whatever its driver.</summary>
    Gpu,

    /// <summary>The processor, into the window's own pixels.</summary>
    Cpu,
}
