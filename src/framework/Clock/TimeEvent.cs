namespace JyCommon;

/// <summary>An interval timer, in milliseconds. It runs at most once a frame, and catches up after a long one.</summary>
public sealed class TimeEvent
{
    /// <summary>The number of runs of a timer that goes on until it is destroyed.</summary>
    public const int Endless = -1;

    private readonly CallBackIntFloat Back;
    private readonly int Interval;
    private int _runsLeft;
    private double LastTime;

    internal TimeEvent(CallBackIntFloat callback, int intervalMs, int runs, double nowMs) =>
        (Back, Interval, _runsLeft, LastTime) = (callback, intervalMs, runs, nowMs);

    internal bool IsOver => _runsLeft == 0;

    /// <summary>The clock's milliseconds at which the timer next runs.</summary>
    internal double DueMs => LastTime + Interval;

    public void Destroy() => _runsLeft = 0;

    internal void RunIfDue(double nowMs)
    {
        if (IsOver || nowMs - LastTime < Interval) return;

        LastTime += Interval;
        if (_runsLeft != Endless) _runsLeft--;
        Back(0, (float)nowMs);
    }
}
