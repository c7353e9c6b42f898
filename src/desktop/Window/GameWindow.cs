using SkiaSharp;

namespace Pomelu.Desktop;

/// <summary>A resizable native window in the stage's proportions, with a Skia canvas. It knows nothing of the game.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int IconPixels = 128;

    /// <summary>The height left free for the title bar and borders, whose size is unknown until the window shows.</summary>
    private const int DecorationHeight = 64;

    private const float SmallestScale = 0.25f;

    private const SDL_WindowFlags Style = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_Window* _window;
    private readonly IScreen _screen;

    /// <summary>Call <see cref="ConnectToDisplay"/> first.</summary>
    /// <exception cref="WindowException">The window can't be opened, or drawn to as asked.</exception>
    public GameWindow(string title, Drawing drawing = Drawing.Automatic)
    {
        GlScreen.ChooseFormat();
        Vector2 size = LargestSize();
        _window = SDL_CreateWindow(title, (int)size.X, (int)size.Y,
            drawing == Drawing.Cpu ? Style : Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (_window is null) throw new WindowException($"The game can't open a window ({SDL_GetError()}).");

        try
        {
            _screen = OpenScreen(drawing);
        }
        catch
        {
            SDL_DestroyWindow(_window);
            throw;
        }

        SDL_SetWindowMinimumSize(_window, (int)(Stage.Width * SmallestScale), (int)(Stage.Height * SmallestScale));
    }

    /// <summary>What draws the window: the driver's name for the graphics card, or the processor.</summary>
    public string Renderer => _screen.Renderer;

    /// <summary>Whether the canvas that <see cref="BeginFrame"/> gave holds the picture last presented, if the size is the same.</summary>
    public bool KeepsPicture => _screen.KeepsPicture;

    /// <inheritdoc cref="IScreen.Pixels"/>
    public SKPixmap? Pixels => _screen.Pixels;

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

        // The window's own pixels, as the system keeps them: SDL would otherwise present them through OpenGL.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        // With XInput2, a window manager that raises on click makes every very short click, such as a touchpad's, arrive twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Left to choose, SDL falls back on drivers that show nothing. SDL_VIDEO_DRIVER in the environment still overrides this.
        if (OperatingSystem.IsLinux()) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "wayland,x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new WindowException($"There is no display to open a window on ({SDL_GetError()}).");
    }

    public void SetTitle(string title) => SDL_SetWindowTitle(_window, title);

    /// <summary>The pixels of a window's icon. Making them needs no window.</summary>
    public static SKBitmap DrawIcon(Art art)
    {
        var icon = new SKBitmap(IconPixels, IconPixels, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var drawing = SKSurface.Create(icon.Info.WithAlphaType(SKAlphaType.Premul));
        art.DrawShapes(drawing.Canvas, icon.Info.Rect);
        drawing.ReadPixels(icon.Info, icon.GetPixels(), icon.RowBytes, 0, 0);
        return icon;
    }

    public void SetIcon(SKBitmap icon)
    {
        SDL_Surface* surface = SDL_CreateSurfaceFrom(IconPixels, IconPixels, SDL_PIXELFORMAT_RGBA32, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>The canvas of the next frame, in pixels. What it holds is undefined, unless <see cref="KeepsPicture"/>.</summary>
    public SKCanvas BeginFrame() => _screen.BeginFrame(PixelSize);

    /// <summary>Shows the frame.</summary>
    /// <param name="changed">The only pixels that differ from the picture last presented, or null for any.</param>
    public void Present(IReadOnlyList<SKRect>? changed = null) => _screen.Present(changed);

    /// <summary>Waits until all that was presented is really on the screen.</summary>
    public void Finish() => _screen.Finish();

    /// <summary>Presents frames as soon as they are drawn, rather than in step with the display.</summary>
    public void DropVsync() => _screen.DropVsync();

    /// <inheritdoc cref="IScreen.TrimCaches"/>
    public void TrimCaches() => _screen.TrimCaches();

    public void Dispose()
    {
        _screen.Dispose();
        SDL_DestroyWindow(_window);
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

    /// <summary>
    /// A driver that only stands in for a graphics card draws on the processor too, slower than Skia does, and compiles every
    /// new shader on the way: so the window's own pixels are drawn to instead, where their format allows it.
    /// </summary>
    private IScreen OpenScreen(Drawing drawing)
    {
        if (drawing == Drawing.Cpu)
            return RasterScreen.TryOpen(_window, RasterScreen.Processor)
                ?? throw new WindowException($"The game can't draw into this window's pixels ({SDL_GetError()}).");

        if (GlScreen.Open(_window, evenInSoftware: drawing == Drawing.Gpu, out string renderer) is { } gl) return gl;
        return (IScreen?)RasterScreen.TryOpen(_window, $"{RasterScreen.Processor}, in place of {renderer}")
            ?? GlScreen.Open(_window, evenInSoftware: true, out _)!;
    }
}
