namespace Pomelu.Engine;

/// <summary>
/// Work that would hold up a frame, such as a long file, done off the main thread one piece at a time. Its answer comes back
/// as a posted one does, in a coming frame on the main thread, so that game code never meets another thread; it comes even
/// while the game is paused, so that a screen over the game can show it, and whatever the game is to do with it must be posted
/// again. It isn't part of what a seed and a list of touches replay: what it answers must not change the game's rules.
/// </summary>
public static class Background
{
    /// <summary>How long the end of a launch waits for work that is still going on, such as a file being written.</summary>
    private const int FinishMs = 10_000;

    private static readonly List<(object Owner, Action Work)> Queued = [];
    private static bool _working;

    /// <summary>Whether work is queued or going on.</summary>
    public static bool IsBusy
    {
        get
        {
            lock (Queued) return _working;
        }
    }

    /// <summary>
    /// Queues work in place of the same owner's work that hasn't begun, which is then never done. What it returns goes to
    /// <paramref name="done"/>, and an <see cref="IOException"/> that it throws to <paramref name="failed"/>; any other
    /// exception is logged.
    /// </summary>
    public static void Run<T>(object owner, Func<T> work, Action<T> done, Action<IOException> failed)
    {
        void Answer()
        {
            try
            {
                T result = work();
                Runtime.PostThroughPause(() => done(result));
            }
            catch (IOException fault)
            {
                Runtime.PostThroughPause(() => failed(fault));
            }
            catch (Exception fault)
            {
                Runtime.PostThroughPause(() => Log.Exception(fault));
            }
        }

        lock (Queued)
        {
            int waiting = Queued.FindIndex(queued => queued.Owner == owner);
            if (waiting >= 0) Queued[waiting] = (owner, Answer);
            else Queued.Add((owner, Answer));
            if (_working) return;
            _working = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(_ => Work(), null);
    }

    /// <summary>Waits for the work that is queued or going on, but not for ever. Its answers come in the next frame, if any.</summary>
    internal static void Finish()
    {
        lock (Queued)
        {
            if (_working) Monitor.Wait(Queued, FinishMs);
        }
    }

    private static void Work()
    {
        while (true)
        {
            Action work;
            lock (Queued)
            {
                if (Queued.Count == 0)
                {
                    _working = false;
                    Monitor.PulseAll(Queued);
                    return;
                }

                work = Queued[0].Work;
                Queued.RemoveAt(0);
            }

            work();
        }
    }
}
