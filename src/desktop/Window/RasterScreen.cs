using SkiaSharp;

namespace Pomelu.Desktop;

/// <summary>Draws on the processor, straight into the pixels that the system keeps for the window, and shows only what changed.</summary>
internal sealed unsafe class RasterScreen : IScreen
{
    public const string Processor = "the processor";

    private readonly SDL_Window* _window;
    private SDL_Surface* _pixels;
    private nint _address;
    private SKSurface? _surface;

    private RasterScreen(SDL_Window* window, string renderer, SDL_Surface* pixels)
    {
        _window = window;
        Renderer = renderer;
        Wrap(pixels);
    }

    public string Renderer { get; }

    public bool KeepsPicture { get; private set; }

    public SKPixmap? Pixels { get; private set; }

    /// <summary>Null if the window has no pixels of its own, or none in a format that Skia draws.</summary>
    public static RasterScreen? TryOpen(SDL_Window* window, string renderer)
    {
        SDL_Surface* pixels = SDL_GetWindowSurface(window);
        if (pixels is not null && ColorTypeOf(pixels->format) is not SKColorType.Unknown) return new RasterScreen(window, renderer, pixels);

        SDL_DestroyWindowSurface(window);
        return null;
    }

    /// <summary>The system makes the pixels anew when the window's size changes, and the picture goes with them.</summary>
    public SKCanvas BeginFrame(SKSizeI size)
    {
        SDL_Surface* pixels = SDL_GetWindowSurface(_window);
        if (pixels is null) throw new WindowException($"The window has lost its pixels ({SDL_GetError()}).");

        KeepsPicture = pixels == _pixels && (nint)pixels->pixels == _address;
        if (!KeepsPicture) Wrap(pixels);
        return _surface!.Canvas;
    }

    public void Present(IReadOnlyList<SKRect>? changed)
    {
        _surface!.Flush();
        if (changed is null || changed.Count > ChangedPixels.MostRectangles)
        {
            SDL_UpdateWindowSurface(_window);
            return;
        }

        Span<SKRectI> pixels = stackalloc SKRectI[changed.Count];
        int count = ChangedPixels.Find(changed, new SKSizeI(_pixels->w, _pixels->h), pixels);
        SDL_Rect* rectangles = stackalloc SDL_Rect[count];
        for (int i = 0; i < count; i++)
        {
            SKRectI each = pixels[i];
            rectangles[i] = new SDL_Rect { x = each.Left, y = each.Top, w = each.Width, h = each.Height };
        }

        if (count > 0) SDL_UpdateWindowSurfaceRects(_window, rectangles, count);
    }

    /// <summary>Showing the pixels waits until the display has them.</summary>
    public void Finish()
    {
    }

    /// <summary>The window's pixels are shown when they are given.</summary>
    public void DropVsync()
    {
    }

    /// <summary>Skia's raster backend keeps nothing of its own between frames.</summary>
    public void TrimCaches()
    {
    }

    public void Dispose()
    {
        Pixels?.Dispose();
        _surface?.Dispose();
        SDL_DestroyWindowSurface(_window);
    }

    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        _ => SKColorType.Unknown,
    };

    private void Wrap(SDL_Surface* pixels)
    {
        _surface?.Dispose();
        _pixels = pixels;
        _address = (nint)pixels->pixels;
        var info = new SKImageInfo(pixels->w, pixels->h, ColorTypeOf(pixels->format), SKAlphaType.Opaque);
        _surface = SKSurface.Create(info, (nint)pixels->pixels, pixels->pitch)
            ?? throw new WindowException("The game can't draw into the window's pixels.");
        Pixels?.Dispose();
        Pixels = new SKPixmap(info, (nint)pixels->pixels, pixels->pitch);
    }
}
