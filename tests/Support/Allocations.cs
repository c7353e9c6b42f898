namespace Pomelu.Tests;

/// <summary>
/// What this thread allocates, for work that should allocate nothing. Another test's big arrays can start a full collection at
/// any moment, so a count that a collection's pause falls in is not taken (<see cref="AllocationMark"/>).
/// </summary>
internal static class Allocations
{
    /// <summary>The bytes that this thread allocated during the work, or null if a collection paused it meanwhile.</summary>
    public static long? During(Action work) => During(() =>
    {
        work();
        return true;
    }, out _);

    /// <summary>
    /// Does the work so many times and adds up what it allocated each time that no collection paused it. Work that allocates
    /// enough to start a collection every time fails the test.
    /// </summary>
    public static long InEach(int times, Action work) => InEach(times, () =>
    {
        work();
        return true;
    });

    /// <param name="times">How many times to do the work.</param>
    /// <param name="work">Does the work, and says whether what it allocated counts.</param>
    public static long InEach(int times, Func<bool> work)
    {
        (long bytes, int measured) = (0, 0);
        for (int i = 0; i < times; i++)
        {
            if (During(work, out bool counts) is not { } allocated) continue;
            measured++;
            if (counts) bytes += allocated;
        }

        Assert.True(measured > 0, $"A collection paused the work every one of {times} times.");
        return bytes;
    }

    /// <summary>
    /// The fewest bytes that the work allocated in so many tries that no collection paused, trying again while it allocates: for
    /// work that may take its share of something made once, such as the wait of a lock's first contention. A try that a pause
    /// fell in is made again, up to ten times as many.
    /// </summary>
    public static long Fewest(int tries, Action work)
    {
        long? fewest = null;
        for (int attempt = 0, measured = 0; attempt < 10 * tries && measured < tries && fewest is not 0; attempt++)
        {
            if (During(work) is not { } allocated) continue;
            measured++;
            fewest = Math.Min(allocated, fewest ?? long.MaxValue);
        }

        Assert.True(fewest is not null, $"A collection paused the work every one of {10 * tries} times.");
        return fewest.Value;
    }

    private static long? During(Func<bool> work, out bool counts)
    {
        var mark = AllocationMark.Now();
        counts = work();
        return mark.Since();
    }
}
