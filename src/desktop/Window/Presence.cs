namespace Pomelu.Desktop;

/// <summary>
/// Tells from the window whether the game is present, in view of the player. A player who clicks another window still has the
/// game in view; one who minimises or hides it has left.
/// </summary>
internal static class Presence
{
    private const SDL_WindowFlags Gone = SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    /// <summary>Whether after this event the player may have come or gone. A change of focus only makes sure of it.</summary>
    public static bool Concerns(SDL_EventType type) => type is SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED
        or SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN
        or SDL_EventType.SDL_EVENT_WINDOW_SHOWN or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED
        or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST;

    public static bool IsPresent(SDL_WindowFlags flags) => (flags & Gone) == 0;
}
