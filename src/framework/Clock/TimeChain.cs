/*
 * Turns the clock's time into one span per frame and passes it to the callbacks in the order they
 * were added; time held back stays owed through _servedMs.
 */
namespace JyCommon;

/// <summary>The per-frame callbacks of one <see cref="TimeState"/>, which share one elapsed time.</summary>
internal sealed class TimeChain(TimeState type, double startMs)
{
    private const int CatchUpMs = 80;
    private const int MinBacklogSteps = 6;
    private const int MaxBacklogSteps = 300;

    private readonly List<CallBackIntFloat> _callbacks = [];
    private double _servedMs = startMs;

    public TimeState Type => type;

    public void Add(CallBackIntFloat callback) => _callbacks.Add(callback);

    public void Run(double nowMs)
    {
        double elapsedMs = nowMs - _servedMs;
        int steps = (int)(elapsedMs / TimeMgr.Interval);
        // With 50 ms owed, Index passes 48 and keeps 2; with 200 owed, Share passes 80 and keeps
        // 120.
        double passedMs = type switch
        {
            TimeState.Index => steps * TimeMgr.Interval,
            TimeState.Share when steps is >= MinBacklogSteps and <= MaxBacklogSteps => CatchUpMs,
            _ => elapsedMs,
        };

        _servedMs += passedMs;
        (int tick, float ms) = type == TimeState.Index ? ((int)passedMs, 0f) : (0, (float)passedMs);
        // Count is read afresh, so a callback added during the pass runs in it too.
        for (int i = 0; i < _callbacks.Count; i++) _callbacks[i](tick, ms);
    }
}
