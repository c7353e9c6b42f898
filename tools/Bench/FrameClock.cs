using System.Diagnostics;

namespace Pomelu.Tools;

/// <summary>
/// Sits in the real game, changes nothing, and tells on the standard output how long each frame took from the last, on the
/// real clock, with the time it ended and the garbage collections of each generation so far: what a player sees of a frame
/// that holds the game up, and whether the collector did.
/// </summary>
internal sealed class FrameClock : Behaviour
{
    /// <summary>Set in a game's environment, it has the startup hook put this clock in the game in place of a witness.</summary>
    public const string Variable = "POMELU_FRAME_CLOCK";

    private long _last = Stopwatch.GetTimestamp();

    protected internal override bool RunsWhilePaused => true;

    protected internal override void OnFrame()
    {
        long now = Stopwatch.GetTimestamp();
        Console.WriteLine(
            $"frame\t{DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()}\t{Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds:F1}"
            + $"\t{GC.CollectionCount(0)}\t{GC.CollectionCount(1)}\t{GC.CollectionCount(2)}");
        _last = now;
    }
}
