namespace Dice;

/// <summary>A die that is tossed up and to one side, and falls off the screen in steps of the clock's interval.</summary>
/// <param name="die">What falls.</param>
/// <param name="side">1 for the right, -1 for the left.</param>
/// <param name="speed">Downwards, so negative at first.</param>
/// <param name="gravity">What each step adds to the speed.</param>
internal sealed class Fall(Node die, int side, int speed, int gravity)
{
    private const int SidewaysSpeed = 30;

    /// <summary>The distance of one step at a speed of 1.</summary>
    private const float StepUnits = 0.16f;

    /// <summary>How long the die hangs before it moves.</summary>
    public int WaitMs { get; set; }

    private bool IsGone => die.GlobalCenter.Y > Stage.Height + die.Height;

    /// <summary>Steps some falls until all have left the screen.</summary>
    public static void Run(Action ended, params Fall[] falls)
    {
        TimeEvent timer = null!;
        timer = TimeMgr.AddInterEvent(StepAll, TimeMgr.Interval, TimeEvent.Endless);

        void StepAll(int tick, float ms)
        {
            foreach (Fall fall in falls) fall.Step();
            if (!Array.TrueForAll(falls, static fall => fall.IsGone)) return;
            timer.Destroy();
            ended();
        }
    }

    private void Step()
    {
        WaitMs -= TimeMgr.Interval;
        if (WaitMs > 0) return;

        speed += gravity;
        die.Position += StepUnits * new Vector2(SidewaysSpeed * side, speed);
    }
}
