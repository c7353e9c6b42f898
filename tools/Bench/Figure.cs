namespace Pomelu.Tools;

/// <summary>The names under which trials report. Times are in milliseconds, memory is in megabytes.</summary>
internal static class Figure
{
    public const string BareStart = "bare start";
    public const string BareFrame = "bare frame";
    public const string BareMemory = "bare memory";
    public const string FirstFrame = "first frame";
    public const string LobbyStart = "lobby start";
    public const string StillFrames = "still frames";
    public const string StillCpu = "still cpu";
    public const string LobbyCpu = "lobby cpu";
    public const string LobbyWakes = "lobby wakes";
    public const string GiftCpu = "gift cpu";
    public const string Memory = "memory";

    // These are followed by the name of a game, a window or a renderer.
    public const string Renderer = "renderer: ";
    public const string FloorRenderer = "floor renderer: ";
    public const string BusyFrame = "busy frame: ";
    public const string BusyLogic = "busy logic: ";
    public const string Opening = "opening: ";
    public const string Allocation = "allocation: ";
}
