using SkiaSharp;

namespace Pomelu.Desktop;

/// <summary>
/// Copies rectangles of the back buffer to an X11 window, without swapping. A software driver presents a frame by copying all
/// of its pixels to the display server, which costs about as much as a bare frame; a frame that changed a part of the window
/// needs only that part copied.
/// </summary>
internal sealed unsafe class GlxSubBuffer
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint _display;
    private readonly nint _window;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> _copy;

    private GlxSubBuffer(nint display, nint window, nint copy)
    {
        (_display, _window) = (display, window);
        _copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
    }

    /// <param name="window">A window with the current OpenGL context.</param>
    /// <param name="findFunction">Finds a function of OpenGL or GLX by name.</param>
    /// <returns>Null unless the window is X11's and the driver can copy a part of it.</returns>
    public static GlxSubBuffer? Find(SDL_Window* window, Func<string, nint> findFunction)
    {
        SDL_PropertiesID properties = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        nint drawable = (nint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        int screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        if (display == 0 || drawable == 0) return null;

        // GLX answers any name with a function, so the extension must be looked for among those that the display names.
        var names = (delegate* unmanaged<nint, int, byte*>)findFunction("glXQueryExtensionsString");
        string extensions = names is null ? "" : PtrToStringUTF8(names(display, screen)) ?? "";
        return extensions.Split(' ').Contains(Extension) ? new GlxSubBuffer(display, drawable, findFunction("glXCopySubBufferMESA")) : null;
    }

    /// <summary>Shows a rectangle of the back buffer, which keeps its pixels.</summary>
    /// <param name="pixels">Counted from the window's top left corner.</param>
    /// <param name="height">The window's height: GLX counts rows from the bottom.</param>
    public void Show(SKRectI pixels, int height) =>
        _copy(_display, _window, pixels.Left, height - pixels.Bottom, pixels.Width, pixels.Height);
}
