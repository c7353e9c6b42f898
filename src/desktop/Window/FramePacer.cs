namespace Pomelu.Desktop;

/// <summary>
/// Spaces frames evenly by sleeping, or waits for input while the game has nothing to do. Time lost in a slow frame is not
/// made up for with quick ones.
/// </summary>
/// <param name="sleep">Sleeps so long.</param>
/// <param name="wait">Waits so long, or until input comes.</param>
internal sealed class FramePacer(TimeProvider clock, Action<TimeSpan> sleep, Action<TimeSpan> wait)
{
    public const int MaxFrameRate = 60;

    private readonly long _start = clock.GetTimestamp();
    private TimeSpan? _lastBegan;
    private TimeSpan _lastDue;

    private TimeSpan Now => clock.GetElapsedTime(_start);

    /// <summary>Returns when the next frame is due, with the seconds since the last one began.</summary>
    public double WaitForFrame(int framesPerSecond)
    {
        TimeSpan now = Now;

        // Counting from when the last frame was due, not from when it began, keeps oversleeping from adding up.
        TimeSpan due = _lastBegan is null ? now : _lastDue + FrameTime(framesPerSecond);
        if (due > now) sleep(due - now);
        else due = now;

        return Begin(due);
    }

    /// <summary>Returns when input comes or at the latest after <paramref name="longest"/>, with the seconds since the last frame began.</summary>
    public double WaitForInput(TimeSpan longest)
    {
        wait(longest);
        return Begin(Now);
    }

    /// <summary>The time between two frames at a rate.</summary>
    public static TimeSpan FrameTime(int framesPerSecond) => TimeSpan.FromSeconds(1.0 / Math.Min(framesPerSecond, MaxFrameRate));

    private double Begin(TimeSpan due)
    {
        TimeSpan began = Now;
        double seconds = (began - (_lastBegan ?? began)).TotalSeconds;
        (_lastBegan, _lastDue) = (began, due);
        return seconds;
    }
}
