using System.Diagnostics;
using Pomelu.Desktop;

namespace Pomelu.Tools;

/// <summary>What a frame took: all of it, up to the finished picture, and the part before drawing.</summary>
/// <param name="AllocatedBytes">
/// What the game's thread allocated, or null if a collection paused the frame: one can count bytes of the thread's that were
/// never allocated.
/// </param>
internal readonly record struct FrameCost(double Milliseconds, double LogicMilliseconds, long? AllocatedBytes, bool WasDrawn);

/// <summary>
/// Lets the players play in a real window, and times every frame. Frames follow each other without a pause, and each covers
/// the same game time, so a slow machine plays the same game.
/// </summary>
internal sealed class TimedHost(DesktopHost window) : HeadlessHost
{
    private readonly List<FrameCost> _frames = [];
    private (long Timestamp, AllocationMark Allocated)? _began;

    /// <summary>The frames that pass while something is done.</summary>
    public FrameCost[] Record(Action play)
    {
        _frames.Clear();
        play();
        return [.. _frames];
    }

    /// <summary>Calls into the game as a touch would, at the cost of the next frame.</summary>
    public void Call(Action action)
    {
        BeforeTouch();
        action();
        Step();
    }

    protected override void BeforeTouch() => _began ??= (Stopwatch.GetTimestamp(), AllocationMark.Now());

    protected override void RunFrame()
    {
        BeforeTouch();
        (long start, AllocationMark allocated) = _began!.Value;
        _began = null;

        window.Update(FrameSeconds);
        double logic = Trial.MillisecondsSince(start);
        bool draws = Stage.NeedsDrawing;
        if (draws)
        {
            window.Draw();
            window.Window.Finish();
        }

        _frames.Add(new FrameCost(Trial.MillisecondsSince(start), logic, allocated.Since(), draws));
    }
}
