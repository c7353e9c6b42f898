using SkiaSharp;

namespace Pomelu.Desktop;

/// <summary>A resizable native window in the stage's proportions, with a Skia canvas on the GPU. It knows nothing of the game.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private const int StencilBits = 8;
    private const int IconPixels = 128;
    private const uint GlRenderer = 0x1F01;

    /// <summary>The height left free for the title bar and borders, whose size is unknown until the window shows.</summary>
    private const int DecorationHeight = 64;

    /// <summary>Skia may keep three screens' worth of spare layers and buffers. Rasters have a limit of their own.</summary>
    private const long GpuCacheBytesPerPixel = 3 * 4;

    private const float SmallestScale = 0.25f;

    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRGlInterface _functions;
    private readonly GRContext _gpu;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    /// <summary>Call <see cref="ConnectToDisplay"/> first.</summary>
    /// <exception cref="WindowException">The display has no OpenGL.</exception>
    public GlWindow(string title)
    {
        ChooseGlFormat();
        Vector2 size = LargestSize();
        _window = SDL_CreateWindow(title, (int)size.X, (int)size.Y, Style);
        _gl = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_gl is null) throw NoOpenGl(SDL_GetError());

        SDL_SetWindowMinimumSize(_window, (int)(Stage.Width * SmallestScale), (int)(Stage.Height * SmallestScale));
        SDL_GL_SetSwapInterval(1);
        _functions = GRGlInterface.CreateOpenGl(FindGlFunction) ?? throw NoOpenGl("it lacks functions that drawing needs");
        _gpu = GRContext.CreateGl(_functions) ?? throw NoOpenGl("its version is too old");
        KeepsPicture = SDL_GetCurrentVideoDriver() == "x11" && Renderer.StartsWith("llvmpipe", StringComparison.Ordinal);
    }

    /// <summary>The driver's name for what draws the open window.</summary>
    public static string Renderer =>
        PtrToStringUTF8(((delegate* unmanaged<uint, byte*>)FindGlFunction("glGetString"))(GlRenderer)) ?? "";

    /// <summary>
    /// Whether presenting leaves the canvas as it is. Software rendering, where every pixel is dear, presents by copying.
    /// A GPU may swap buffers, and draws the whole screen in no time.
    /// </summary>
    public bool KeepsPicture { get; }

    /// <summary>The pixels to a unit that a new window will have, unless the desktop gives it another size.</summary>
    public static float OpeningScale
    {
        get
        {
            SDL_DisplayMode* mode = SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay());
            Vector2 pixels = LargestSize() * (mode is null ? 1 : mode->pixel_density);
            return Letterbox.Fit(new SKSizeI((int)pixels.X, (int)pixels.Y)).Scale;
        }
    }

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Pixels to a unit of the mouse's coordinates.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(_window);

    public SDL_WindowFlags Flags => SDL_GetWindowFlags(_window);

    public bool IsOutOfSight =>
        (SDL_GetWindowFlags(_window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    /// <exception cref="WindowException">There is no display.</exception>
    public static void ConnectToDisplay()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // With XInput2, a window manager that raises on click makes every very short click, such as a touchpad's, arrive twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Left to choose, SDL falls back on drivers that show nothing. SDL_VIDEO_DRIVER in the environment still overrides this.
        if (OperatingSystem.IsLinux()) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "wayland,x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new WindowException($"There is no display to open a window on ({SDL_GetError()}).");
    }

    public void SetTitle(string title) => SDL_SetWindowTitle(_window, title);

    public void SetIcon(Art art)
    {
        using var icon = new SKBitmap(IconPixels, IconPixels, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var drawing = SKSurface.Create(icon.Info.WithAlphaType(SKAlphaType.Premul));
        art.DrawShapes(drawing.Canvas, icon.Info.Rect);
        drawing.ReadPixels(icon.Info, icon.GetPixels(), icon.RowBytes, 0, 0);

        SDL_Surface* surface = SDL_CreateSurfaceFrom(IconPixels, IconPixels, SDL_PIXELFORMAT_RGBA32, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>The canvas of the next frame, in pixels. What it holds is undefined, unless <see cref="KeepsPicture"/>.</summary>
    public SKCanvas BeginFrame()
    {
        SKSizeI size = PixelSize;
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

    public void Present()
    {
        _gpu.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        DropSurface();
        _gpu.AbandonContext(releaseResources: true);
        _gpu.Dispose();
        _functions.Dispose();
        SDL_GL_DestroyContext(_gl);
        SDL_DestroyWindow(_window);
    }

    private static WindowException NoOpenGl(string? reason) => new($"The game needs OpenGL, which this display lacks ({reason}).");

    private static void ChooseGlFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (!OperatingSystem.IsMacOS()) return;

        // Elsewhere the plain context is the newest that the driver has; here it would be OpenGL 2.1.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
    }

    private static Vector2 LargestSize()
    {
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(display, &room)) return Stage.Size / 2;

        int decoration = (int)(DecorationHeight * SDL_GetDisplayContentScale(display));
        float scale = Letterbox.Fit(new SKSizeI(room.w, room.h - decoration)).Scale;
        return Vector2.Round(Stage.Size * Math.Max(scale, SmallestScale));
    }

    /// <summary>GLX answers every name with a stub, so Skia would take EGL to be there and crash in it.</summary>
    private static nint FindGlFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void DropSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
