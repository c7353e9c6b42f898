using System.Diagnostics.CodeAnalysis;

namespace JyCommon;

/// <summary>The object pools, one for each runtime type.</summary>
public static class PoolsMgr
{
    private static readonly Dictionary<Type, PoolsGeneral> dic = [];

    public static T Get<T>() where T : IPool, new() => (T)Get(typeof(T));

    /// <summary>An idle object of that type, or a new one.</summary>
    public static IPool Get(Type type)
    {
        if (!dic.TryGetValue(type, out PoolsGeneral? pool)) dic[type] = pool = NewPool(type);
        return pool.Get();
    }

    // Apart, so that only a new pool pays for the closure.
    private static PoolsGeneral NewPool(Type type) => new(() => Make(type));

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "Pooled types are the game's own, whose assemblies are compiled whole.")]
    private static IPool Make(Type type) => (IPool)Activator.CreateInstance(type)!;

    /// <summary>Gives an object back. One that is idle already is not queued twice.</summary>
    public static void Reset(IPool? item)
    {
        if (item is null) return;

        if (dic.TryGetValue(item._PoolType, out PoolsGeneral? pool)) pool.Reset(item);
        else Log.Warning($"pools not have type list {item._PoolType.Name}");
    }
}
