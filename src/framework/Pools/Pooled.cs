namespace JyCommon;

/// <summary>The base for a pooled class that needs no other.</summary>
public abstract class Pooled : IPool
{
    public bool _Reseted { get; set; }

    public virtual void Reset() { }

    public virtual void Dispose() { }
}
