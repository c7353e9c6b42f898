namespace Pomelu.Engine;

/// <summary>
/// A fixed set of threads for the engine's spare work, one fewer than the cores. The system's pool would add threads while
/// long jobs (a package's files, a big raster) keep its queue full, and keep them, with their memory, long after.
/// </summary>
internal static class SpareThreads
{
    private static readonly Queue<Action> Waiting = [];

    static SpareThreads()
    {
        for (int i = Math.Max(1, Environment.ProcessorCount - 1); i > 0; i--)
            new Thread(Work) { Name = "Spare work", IsBackground = true }.Start();
    }

    public static void Queue(Action work)
    {
        lock (Waiting)
        {
            Waiting.Enqueue(work);
            Monitor.Pulse(Waiting);
        }
    }

    private static void Work()
    {
        while (true)
        {
            Action work;
            lock (Waiting)
            {
                while (Waiting.Count == 0) Monitor.Wait(Waiting);
                work = Waiting.Dequeue();
            }

            work();
        }
    }
}
