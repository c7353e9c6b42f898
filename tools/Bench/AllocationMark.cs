namespace Pomelu.Tools;

/// <summary>
/// A point in what the calling thread has allocated. A full collection may count some bytes of the thread's allocation buffer
/// as allocated though nothing was, so a count that a collection's pause falls in is not taken.
/// </summary>
internal readonly record struct AllocationMark(long Bytes, TimeSpan Paused)
{
    /// <summary>The pause is read first, so that a collection between the two readings is one that the count spans.</summary>
    public static AllocationMark Now()
    {
        TimeSpan paused = GC.GetTotalPauseDuration();
        return new AllocationMark(GC.GetAllocatedBytesForCurrentThread(), paused);
    }

    /// <summary>What the thread has allocated since, or null if a collection paused it meanwhile.</summary>
    public long? Since()
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - Bytes;
        return GC.GetTotalPauseDuration() == Paused ? bytes : null;
    }
}
