using System.Diagnostics;

namespace Pomelu.Tools;

/// <summary>An X display of its own, with a mouse that xdotool moves.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    /// <summary>Half the stage's size keeps software rendering at its full frame rate.</summary>
    private const int UnitsPerPixel = 2;

    private readonly Process _server = Process.Start(
        new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1440x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

    public VirtualDisplay() =>
        Name = $":{_server.StandardOutput.ReadLine() ?? throw new IOException(_server.StandardError.ReadToEnd())}";

    public string Name { get; }

    public void PlaceWindow() => Xdotool("search --onlyvisible --name Pomelu$"
        + $" windowsize {Stage.Width / UnitsPerPixel} {Stage.Height / UnitsPerPixel} windowmove 0 0");

    /// <summary>A drag between two points of the stage; a click when they are the same.</summary>
    public void Drag(Vector2 from, Vector2 to) => Xdotool(from == to
        ? $"{Move(from)} click 1"
        : $"{Move(from)} mousedown 1 sleep 0.04 {Move((from + to) / 2)} sleep 0.04 {Move(to)} sleep 0.04 mouseup 1");

    public void Dispose()
    {
        // Asked politely, the server takes its socket and its lock file with it.
        Process.Start("kill", $"{_server.Id}").WaitForExit();
        _server.WaitForExit();
        _server.Dispose();
    }

    private static string Move(Vector2 point) =>
        $"mousemove {Math.Max(0, (int)point.X / UnitsPerPixel)} {Math.Max(0, (int)point.Y / UnitsPerPixel)}";

    private void Xdotool(string commands)
    {
        using Process tool = Process.Start(new ProcessStartInfo("xdotool", commands) { Environment = { ["DISPLAY"] = Name } })!;
        tool.WaitForExit();
    }
}
