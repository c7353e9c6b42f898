namespace JyCommon;

/// <summary>The frame clock: each frame it runs the interval timers, then the chains in the order of their first use.</summary>
public sealed class TimeMgr : Behaviour
{
    /// <summary>The step of the manager tick, in milliseconds.</summary>
    public const int Interval = 16;

    public const int FrameRate = 60;

    private static readonly List<TimeEvent> Timers = [];
    private static readonly List<TimeChain> _mgr = [];

    /// <summary>The game time of this frame, in milliseconds.</summary>
    private static double currentTime;

    /// <summary>
    /// Starts a timer that calls back with (0, the clock's milliseconds), <paramref name="loop"/> times or
    /// <see cref="TimeEvent.Endless"/>ly. It first falls due one interval from now.
    /// </summary>
    public static TimeEvent AddInterEvent(CallBackIntFloat callback, int intervalMs, int loop)
    {
        Timers.Add(new TimeEvent(callback, intervalMs, loop, currentTime));
        return Timers[^1];
    }

    /// <summary>Adds a callback that runs every frame from now on.</summary>
    public static void AddEvent(TimeState type, CallBackIntFloat callback)
    {
        TimeChain? chain = _mgr.Find(candidate => candidate.Type == type);
        if (chain is null) _mgr.Add(chain = new TimeChain(type, currentTime));
        chain.Add(callback);
    }

    protected override void OnCreate() => Runtime.TargetFrameRate = FrameRate;

    protected override void OnFrame()
    {
        currentTime = Time.Now * 1000;
        int chainCount = _mgr.Count;

        for (int i = 0; i < Timers.Count; i++) Timers[i].RunIfDue(currentTime);
        Timers.RemoveAll(static timer => timer.IsOver);

        for (int i = 0; i < chainCount; i++) _mgr[i].Run(currentTime);
        WakeForTimers();
    }

    /// <summary>The chains need no wake: the frames that make up for a wait bring them the ticks that it held.</summary>
    private static void WakeForTimers()
    {
        double dueMs = double.PositiveInfinity;
        for (int i = 0; i < Timers.Count; i++) dueMs = Math.Min(dueMs, Timers[i].DueMs);
        if (dueMs < double.PositiveInfinity) Runtime.WakeWithin((dueMs - currentTime) / 1000);
    }
}
