namespace Pomelu.Tests;

/// <summary>Runs alone, so that the collections its neighbour starts pause no other test's work.</summary>
[CollectionDefinition(nameof(AllocationsTests), DisableParallelization = true)]
public sealed class AllocationsCollection;

[Collection(nameof(AllocationsTests))]
public class AllocationsTests
{
    /// <summary>
    /// A neighbour that fills the large-object heap starts a full collection every few milliseconds, and now and then one of
    /// them counts the rest of this thread's allocation buffer as allocated: a few kilobytes, though only a sleep ran.
    /// </summary>
    [Fact]
    public void A_neighbours_collections_count_for_nothing_here_but_this_threads_own_allocations_do()
    {
        using var neighbour = new Neighbour();
        object?[] kept = [null];
        long unallocated = 0;
        for (int i = 0; i < 300; i++)
        {
            // Each time the buffer has a rest of another length.
            kept[0] = new byte[i % 500 + 1];
            unallocated += Allocations.During(() => Thread.Sleep(1)) ?? 0;
        }

        Assert.Equal(0, unallocated);
        Assert.Equal(0, Allocations.InEach(100, () => Thread.Sleep(1)));
        Assert.InRange(Allocations.InEach(100, () => kept[0] = new byte[1000]), 1000, 100 * 1100);
    }

    private sealed class Neighbour : IDisposable
    {
        private readonly Thread _thread;
        private volatile bool _stopping;

        public Neighbour()
        {
            _thread = new Thread(Allocate) { IsBackground = true };
            _thread.Start();
        }

        public void Dispose()
        {
            _stopping = true;
            _thread.Join();
        }

        private void Allocate()
        {
            var arrays = new List<byte[]>();
            while (!_stopping)
            {
                arrays.Add(new byte[200_000]);
                if (arrays.Count > 100) arrays.Clear();
            }
        }
    }
}
