namespace JyCommon;

/// <summary>An object that <see cref="PoolsMgr"/> recycles. It needs a constructor without arguments.</summary>
public interface IPool
{
    /// <summary>Names the pool that the object returns to.</summary>
    Type _PoolType => GetType();

    /// <summary>True while the object sits idle in its pool.</summary>
    bool _Reseted { get; set; }

    /// <summary>Puts the object into its idle state. It runs on every return, also on a repeated one.</summary>
    void Reset();

    /// <summary>Disposes of the object for good, when its pool is full.</summary>
    void Dispose() { }
}
