/*
 * Lists the types of MainScript's assembly and of the Pomelu assemblies it refers to, directly or
 * through others, for code that searches them by reflection.
 */
using System.Reflection;
using System.Runtime.Loader;

namespace Pomelu.Tools;

/// <summary>The game's own code, in the copy that is running.</summary>
internal static class GameCode
{
    public static Type[] Types { get; } =
        [.. WithReferences(typeof(MainScript).Assembly).Distinct().SelectMany(assembly => assembly.GetTypes())];

    /// <summary>
    /// Loading through the referring assembly's own context finds the copy whose static fields are
    /// in use.
    /// </summary>
    private static IEnumerable<Assembly> WithReferences(Assembly assembly) => assembly.GetReferencedAssemblies()
        .Where(name => name.Name!.StartsWith("Pomelu", StringComparison.Ordinal))
        .SelectMany(name => WithReferences(AssemblyLoadContext.GetLoadContext(assembly)!.LoadFromAssemblyName(name)))
        .Prepend(assembly);
}
