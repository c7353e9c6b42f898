namespace JyCommon;

/// <summary>A timer's callback. Its chain decides which of the two arguments carries the time.</summary>
public delegate void CallBackIntFloat(int tick, float ms);

/// <summary>The clock's chains of per-frame callbacks.</summary>
public enum TimeState : byte
{
    /// <summary>Passes the elapsed time in whole 16 ms steps as the int, and carries the remainder.</summary>
    Index = 16,

    /// <summary>Passes the exact elapsed milliseconds as the float.</summary>
    Float = 32,

    /// <summary>Like <see cref="Float"/>, but works off a moderate backlog at 80 ms a frame.</summary>
    Share = 64,
}
