using SkiaSharp;

namespace Pomelu.Desktop;

/// <summary>What turns a Skia canvas into the pixels of a window.</summary>
internal interface IScreen : IDisposable
{
    string Renderer { get; }

    /// <summary>Whether the canvas last begun holds the picture last presented, if the window's size is the same.</summary>
    bool KeepsPicture { get; }

    /// <summary>The memory behind the canvas last begun, if it is the processor's.</summary>
    SKPixmap? Pixels { get; }

    SKCanvas BeginFrame(SKSizeI size);

    /// <param name="changed">The only pixels that differ from the picture last presented, or null for any.</param>
    void Present(IReadOnlyList<SKRect>? changed);

    void Finish();

    void DropVsync();

    /// <summary>Lets go of what the screen keeps only to draw faster, such as spare layers.</summary>
    void TrimCaches();
}
