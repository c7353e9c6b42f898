namespace Pomelu.Desktop;

/// <summary>Spaces frames evenly by sleeping. Time lost in a slow frame is not made up for with quick ones.</summary>
internal sealed class FramePacer(TimeProvider clock, Action<TimeSpan> sleep)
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
        TimeSpan due = _lastBegan is null ? now : _lastDue + TimeSpan.FromSeconds(1.0 / Math.Min(framesPerSecond, MaxFrameRate));
        if (due > now) sleep(due - now);
        else due = now;

        TimeSpan began = Now;
        double seconds = (began - (_lastBegan ?? began)).TotalSeconds;
        (_lastBegan, _lastDue) = (began, due);
        return seconds;
    }
}
