namespace Pomelu.Engine;

/// <summary>The frame clock, the real clock and the calendar.</summary>
public static class Time
{
    /// <summary>Seconds of game time since the start. Stands still while the runtime is paused.</summary>
    public static double Now { get; private set; }

    /// <summary>Seconds of game time that this frame covers.</summary>
    public static float Delta { get; private set; }

    /// <summary>Seconds since the start, pauses and stalls included.</summary>
    public static double Real { get; private set; }

    /// <summary>Seconds that this frame covers, also while the runtime is paused.</summary>
    public static float UnpausedDelta { get; private set; }

    public static long FrameCount { get; private set; }

    public static DateTime LocalNow => Runtime.Platform.Calendar.GetLocalNow().DateTime;

    public static DateTime UtcNow => Runtime.Platform.Calendar.GetUtcNow().UtcDateTime;

    internal static void Advance(double realSeconds, double frameSeconds, bool paused)
    {
        FrameCount++;
        Real += realSeconds;
        UnpausedDelta = (float)frameSeconds;
        Delta = paused ? 0 : UnpausedDelta;
        if (!paused) Now += frameSeconds;
    }
}
