using System.Reflection;
using System.Runtime.Loader;

namespace Pomelu.Tools;

/// <summary>
/// Runs code in a fresh copy of the game's assemblies. Most of the game's state is static and lives for one launch, so this is
/// how one process gets many launches, also side by side.
/// </summary>
internal static class Isolation
{
    /// <summary>
    /// Calls a lambda in a fresh copy. What it captures, takes and returns must be of types that both copies share: numbers,
    /// strings, vectors, and arrays, lists or tuples of those. Enums, records and delegates of the game are copied on the way in.
    /// </summary>
    public static object? Invoke(Delegate code, params object?[] arguments)
    {
        var context = new FreshContext();
        try
        {
            var twin = (Delegate)context.Import(code)!;
            return twin.Method.Invoke(twin.Target, BindingFlags.DoNotWrapExceptions, null, [.. arguments.Select(context.Import)], null);
        }
        finally
        {
            context.Unload();
        }
    }

    private sealed class FreshContext() : AssemblyLoadContext(isCollectible: true)
    {
        private const BindingFlags AllFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

        private readonly Dictionary<object, object> _imported = new(ReferenceEqualityComparer.Instance);

        /// <summary>The twin of a value: itself where its type is shared, else a copy made of this context's types.</summary>
        public object? Import(object? value)
        {
            if (value is null) return null;
            if (_imported.TryGetValue(value, out object? known)) return known;

            Type twinType = Twin(value.GetType());
            if (value is Delegate code) return Delegate.CreateDelegate(twinType, Import(code.Target), Twin(code.Method));
            if (twinType == value.GetType()) return value;
            if (twinType.IsEnum) return Enum.ToObject(twinType, value);
            if (value is Array array) return ImportArray(array, twinType);

            object copy = _imported[value] = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(twinType);
            for (Type? type = value.GetType(); type is not null; type = type.BaseType)
            {
                // The compiler caches nested lambdas in fields of their closure; the copy makes its own.
                foreach (FieldInfo field in type.GetFields(AllFields | BindingFlags.DeclaredOnly).Where(f => !f.Name.StartsWith("<>9")))
                    Twin(type).GetField(field.Name, AllFields)!.SetValue(copy, Import(field.GetValue(value)));
            }

            return copy;
        }

        protected override Assembly? Load(AssemblyName name) => IsOurs(name)
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
            : null;

        private static bool IsOurs(AssemblyName name) => name.Name!.StartsWith("Pomelu", StringComparison.Ordinal);

        private Array ImportArray(Array array, Type twinType)
        {
            var copy = Array.CreateInstanceFromArrayType(twinType, array.Length);
            for (int i = 0; i < array.Length; i++) copy.SetValue(Import(array.GetValue(i)), i);
            return copy;
        }

        private Type Twin(Type type) =>
            type.IsSZArray ? Twin(type.GetElementType()!).MakeArrayType()
            : type.IsConstructedGenericType
                ? Twin(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Twin)])
            : IsOurs(type.Assembly.GetName()) ? LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!
            : type;

        private MethodInfo Twin(MethodInfo method)
        {
            MethodInfo twin = Twin(method.DeclaringType!).GetMethods(AllFields | BindingFlags.Static | BindingFlags.DeclaredOnly)
                .Single(candidate => candidate.MetadataToken == method.MetadataToken);
            return method.IsGenericMethod ? twin.MakeGenericMethod([.. method.GetGenericArguments().Select(Twin)]) : twin;
        }
    }
}
