using System.Reflection;
using SkiaSharp;

namespace Pomelu.Tools;

/// <summary>Counts what the game's static fields keep alive. Unlike the heap's size, it is the same in every run.</summary>
internal static class Census
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Not counted: caches and pools, which have their bounds, the host's records, and the runtime's own.</summary>
    private static readonly Type[] Ends =
    [
        typeof(Package), typeof(Art), typeof(CachedRaster), typeof(TextLook), typeof(SKObject), typeof(EffectDesign),
        typeof(PoolsGeneral), typeof(Platform), typeof(HeadlessHost), typeof(SaveWriter), typeof(MemberInfo),
    ];

    private static readonly Dictionary<Type, FieldInfo[]?> FieldsByType = [];

    /// <summary>How many references there are to each type, so that a list which gets one object again and again shows.</summary>
    public static Dictionary<Type, int> Take()
    {
        Dictionary<Type, int> counts = [];
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        Stack<object?> open = new(GameCode.Types
            .Where(type => !type.ContainsGenericParameters && !type.Name.StartsWith('<'))
            .SelectMany(type => type.GetFields(Declared | BindingFlags.Static))
            .Where(field => !field.IsLiteral && MayRefer(field.FieldType))
            .Select(field => field.GetValue(null)));

        while (open.TryPop(out object? next))
        {
            // A widget may hold on to its last tween, and all that this refers to, until it starts another.
            if (next is null or Tween { IsActive: false } || FieldsOf(next.GetType()) is not { } fields) continue;

            Type type = next.GetType();
            if (!type.IsValueType) counts[type] = counts.GetValueOrDefault(type) + 1;
            if (!type.IsValueType && !seen.Add(next)) continue;

            foreach (object? held in Contents(next, fields)) open.Push(held);
        }

        return counts;
    }

    private static IEnumerable<object?> Contents(object holder, FieldInfo[] fields) => holder switch
    {
        Delegate code => code.HasSingleTarget ? [code.Target] : code.GetInvocationList(),
        Array array => MayRefer(array.GetType().GetElementType()!) ? array.Cast<object?>() : [],
        _ => fields.Select(field => field.GetValue(holder)),
    };

    /// <summary>The fields that may lead on; null for a type that isn't counted.</summary>
    private static FieldInfo[]? FieldsOf(Type type)
    {
        if (FieldsByType.TryGetValue(type, out FieldInfo[]? known)) return known;
        if (Ends.Any(type.IsAssignableTo)) return FieldsByType[type] = null;

        // Other libraries' objects are counted, but only collections and tuples are looked into.
        bool isOpen = GameCode.Types.Any(ours => ours.Assembly == type.Assembly) || type.IsGenericType;
        IEnumerable<FieldInfo> own = type.GetFields(Declared | BindingFlags.Instance).Where(field => MayRefer(field.FieldType));
        return FieldsByType[type] = isOpen ? [.. own, .. FieldsOf(type.BaseType!) ?? []] : [];
    }

    private static bool MayRefer(Type type) => !type.IsPointer && !type.IsPrimitive
        && (!type.IsValueType || type.GetFields(Declared | BindingFlags.Instance).Any(field => MayRefer(field.FieldType)));
}
