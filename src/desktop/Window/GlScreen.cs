using SkiaSharp;

namespace Pomelu.Desktop;

/// <summary>Draws with OpenGL, on the graphics card.</summary>
internal sealed unsafe class GlScreen : IScreen
{
    /// <summary>
    /// The window has no stencil, and Skia is told to make none: the shapes that it would draw through one (paths, and clips
    /// that turn) it draws through masks instead. A software driver holds several megabytes for a stencil and the atlas of
    /// paths that Skia draws into with it, and the game draws nearly all it shows from rasters of its own.
    /// </summary>
    private const int StencilBits = 0;
    private const uint GlRenderer = 0x1F01;

    /// <summary>Skia may keep three screens' worth of spare layers and buffers. Rasters have a limit of their own.</summary>
    private const long GpuCacheBytesPerPixel = 3 * 4;

    /// <summary>
    /// The compiled shaders that Skia keeps, fewer than its 256: a software driver holds about half a megabyte for each. Too
    /// few, and games compile the same shaders again as they play.
    /// </summary>
    private const int ProgramCacheSize = 18;

    /// <summary>Parts of the names of drivers that draw on the processor.</summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software", "GDI Generic", "Basic Render"];

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRGlInterface _functions;
    private readonly GRContext _gpu;
    private readonly GlxSubBuffer? _subBuffer;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    private GlScreen(SDL_Window* window, SDL_GLContextState* gl, string renderer)
    {
        _window = window;
        _gl = gl;
        Renderer = renderer;
        SDL_GL_SetSwapInterval(1);
        _functions = GRGlInterface.CreateOpenGl(FindGlFunction) ?? throw NoOpenGl("it lacks functions that drawing needs");
        var options = new GRContextOptions { RuntimeProgramCacheSize = ProgramCacheSize, AvoidStencilBuffers = true };
        _gpu = GRContext.CreateGl(_functions, options) ?? throw NoOpenGl("its version is too old");
        KeepsPicture = SDL_GetCurrentVideoDriver() == "x11" && Renderer.StartsWith("llvmpipe", StringComparison.Ordinal);
        if (KeepsPicture) _subBuffer = GlxSubBuffer.Find(window, FindGlFunction);
    }

    /// <summary>The driver's name for what draws the window.</summary>
    public string Renderer { get; }

    /// <summary>
    /// Software rendering, where every pixel is dear, presents by copying, and only what changed where the driver can copy a
    /// part. A GPU may swap buffers, and draws the whole screen in no time.
    /// </summary>
    public bool KeepsPicture { get; }

    public SKPixmap? Pixels => null;

    /// <param name="window">A window made for OpenGL.</param>
    /// <param name="evenInSoftware">Whether to draw with a driver that only stands in for a graphics card.</param>
    /// <param name="renderer">The driver's name for what would draw the window.</param>
    /// <returns>Null if the driver draws on the processor, unless that was to be ignored.</returns>
    /// <exception cref="WindowException">The display has no OpenGL, or none that drawing can use.</exception>
    public static GlScreen? Open(SDL_Window* window, bool evenInSoftware, out string renderer)
    {
        SDL_GLContextState* gl = SDL_GL_CreateContext(window);
        if (gl is null) throw NoOpenGl(SDL_GetError());

        renderer = PtrToStringUTF8(((delegate* unmanaged<uint, byte*>)FindGlFunction("glGetString"))(GlRenderer)) ?? "";
        if (evenInSoftware || !IsSoftware(renderer))
        {
            try
            {
                return new GlScreen(window, gl, renderer);
            }
            catch (WindowException)
            {
                SDL_GL_DestroyContext(gl);
                throw;
            }
        }

        SDL_GL_DestroyContext(gl);
        return null;
    }

    /// <summary>Whether a driver of this name only stands in for a graphics card, and draws on the processor.</summary>
    public static bool IsSoftware(string renderer) =>
        Array.Exists(SoftwareRenderers, part => renderer.Contains(part, StringComparison.OrdinalIgnoreCase));

    /// <summary>To be called before the window is made.</summary>
    public static void ChooseFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (!OperatingSystem.IsMacOS()) return;

        // Elsewhere the plain context is the newest that the driver has; here it would be OpenGL 2.1.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
    }

    public SKCanvas BeginFrame(SKSizeI size)
    {
        if (_surface is null || _target?.Size != size)
        {
            DropSurface();
            _gpu.SetResourceCacheLimit(GpuCacheBytesPerPixel * size.Width * size.Height);
            var screen = new GRGlFramebufferInfo(fboId: 0, SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, screen);
            _surface = SKSurface.Create(_gpu, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface.Canvas;
    }

    public void Present(IReadOnlyList<SKRect>? changed)
    {
        _gpu.Flush();
        if (changed is null || _subBuffer is null || _target is null || changed.Count > ChangedPixels.MostRectangles)
        {
            SDL_GL_SwapWindow(_window);
            return;
        }

        Span<SKRectI> pixels = stackalloc SKRectI[changed.Count];
        int count = ChangedPixels.Find(changed, _target.Size, pixels);
        for (int i = 0; i < count; i++) _subBuffer.Show(pixels[i], _target.Height);
    }

    public void Finish() => ((delegate* unmanaged<void>)FindGlFunction("glFinish"))();

    public void DropVsync() => SDL_GL_SetSwapInterval(0);

    public void TrimCaches() => _gpu.PurgeUnlockedResources(scratchResourcesOnly: false);

    public void Dispose()
    {
        DropSurface();
        _gpu.AbandonContext(releaseResources: true);
        _gpu.Dispose();
        _functions.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    private static WindowException NoOpenGl(string? reason) => new($"The game needs OpenGL, which this display lacks ({reason}).");

    /// <summary>GLX answers every name with a stub, so Skia would take EGL to be there and crash in it.</summary>
    private static nint FindGlFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void DropSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
