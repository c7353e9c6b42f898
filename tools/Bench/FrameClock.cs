using System.Diagnostics;

namespace Pomelu.Tools;

/// <summary>
/// Sits in the real game and tells on the standard output how long each frame took from the last, on the
/// real clock, with the time it ended, the garbage collections of each generation so far, all the time that they held the
/// threads still, and what the last one kept: what a player sees of a frame that holds the game up, and whether the collector
/// did. It keeps the game from waiting at rest, so that every gap is a frame's own time, as when something moves on screen.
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
            + $"\t{GC.CollectionCount(0)}\t{GC.CollectionCount(1)}\t{GC.CollectionCount(2)}"
            + $"\t{GC.GetTotalPauseDuration().TotalMilliseconds:F1}\t{GC.GetGCMemoryInfo(GCKind.Any).PromotedBytes >> 10}");
        _last = now;
        Runtime.WakeWithin(0);
    }
}
