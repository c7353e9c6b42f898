namespace JyCommon;

/// <summary>An interval timer. It runs at most once a frame, and catches up in the frames that follow a long one.</summary>
public sealed class TimeEvent
{
    /// <summary>The number of runs of a timer that goes on until it is destroyed.</summary>
    public const int Endless = -1;

    private readonly CallBackIntFloat _callback;
    private readonly int _intervalMs;
    private int _runsLeft;
    private double _servedMs;

    internal TimeEvent(CallBackIntFloat callback, int intervalMs, int runs, double nowMs) =>
        (_callback, _intervalMs, _runsLeft, _servedMs) = (callback, intervalMs, runs, nowMs);

    internal bool IsOver => _runsLeft == 0;

    public void Destroy() => _runsLeft = 0;

    internal void RunIfDue(double nowMs)
    {
        if (IsOver || nowMs - _servedMs < _intervalMs) return;

        _servedMs += _intervalMs;
        if (_runsLeft != Endless) _runsLeft--;
        _callback(0, (float)nowMs);
    }
}
