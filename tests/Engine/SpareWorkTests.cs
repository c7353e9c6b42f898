namespace Pomelu.Tests.Engine;

public class SpareWorkTests
{
    /// <summary>
    /// Work that holds its thread up, as reading a package does, must not have the engine take on more threads: each one keeps
    /// its stack and its buffers for as long as the game runs.
    /// </summary>
    [Fact]
    public void Jobs_that_wait_are_shared_among_a_fixed_set_of_threads()
    {
        int most = Math.Max(1, Environment.ProcessorCount - 1);
        var threads = new System.Collections.Concurrent.ConcurrentDictionary<int, bool>();
        Job<bool>[] jobs = [.. Enumerable.Range(0, 8 * most + 8).Select(_ => new Job<bool>(() =>
        {
            threads[Environment.CurrentManagedThreadId] = true;
            Thread.Sleep(100);
            return true;
        }))];

        // Asking for none of the results until the last has had time to start leaves all of them to the spare threads.
        Thread.Sleep(100 * jobs.Length / most + 500);
        Assert.All(jobs, job => Assert.True(job.Result));

        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads.Keys);
        Assert.InRange(threads.Count, 1, most);
    }
}
