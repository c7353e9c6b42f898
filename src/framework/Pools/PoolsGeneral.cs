/*
 * Keeps returned objects in a queue: Get takes one out, or makes one when none is idle, and Reset
 * clears an object and puts it back, with _Reseted marking those in the queue.
 */
using System.Diagnostics.CodeAnalysis;

namespace JyCommon;

/// <summary>The pool of one type. The object that has been idle longest is reused first.</summary>
internal sealed class PoolsGeneral(Func<IPool> make)
{
    private const int maxCount = 30000;

    private readonly Queue<IPool> queue = [];

    [UnconditionalSuppressMessage("Trimming", "IL2077", Justification = "Pooled types are the game's own, whose assemblies are compiled whole.")]
    public IPool Get()
    {
        IPool item = queue.TryDequeue(out IPool? idle) ? idle : make();
        item._Reseted = false;
        return item;
    }

    public void Reset(IPool item)
    {
        item.Reset();
        // Queued twice, one object would be handed to two users.
        if (item._Reseted) return;

        if (queue.Count >= maxCount)
        {
            // The object never enters the queue, so _Reseted stays false.
            item.Dispose();
            return;
        }

        item._Reseted = true;
        queue.Enqueue(item);
    }
}
