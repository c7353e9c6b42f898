namespace JyCommon;

/// <summary>The pool of one type. The object that has been idle longest is reused first.</summary>
internal sealed class PoolsGeneral(Type type)
{
    private const int MaxIdle = 30000;

    private readonly Queue<IPool> _idle = [];

    public IPool Get()
    {
        IPool item = _idle.TryDequeue(out IPool? idle) ? idle : (IPool)Activator.CreateInstance(type)!;
        item._Reseted = false;
        return item;
    }

    public void Reset(IPool item)
    {
        item.Reset();
        if (item._Reseted) return;

        if (_idle.Count >= MaxIdle)
        {
            item.Dispose();
            return;
        }

        item._Reseted = true;
        _idle.Enqueue(item);
    }
}
