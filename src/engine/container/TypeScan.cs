using System.Reflection;

namespace Tolvek.Engine;

/// <summary>Finds classes in the program's own loaded assemblies, lower layers first. Test assemblies are skipped.</summary>
public static class TypeScan
{
    private static readonly string[] Layers =
    [
        "Tolvek.Engine",
        "Tolvek.Rx",
        "Tolvek.Core",
        "Tolvek.Server",
        "Quarrin.Game",
        "Quarrin.Content",
    ];

    public static IEnumerable<Assembly> Assemblies
    {
        get
        {
            var loaded = AppDomain.CurrentDomain.GetAssemblies().ToLookup(assembly => assembly.GetName().Name);
            return Layers.SelectMany(name => loaded[name]);
        }
    }

    public static IEnumerable<Type> Types => Assemblies.SelectMany(assembly => assembly.GetTypes());

    public static IEnumerable<Type> ImplementationsOf<T>() => ImplementationsOf(typeof(T));

    /// <summary>The classes that can be constructed and are of that class or interface, in declaration order.</summary>
    public static IEnumerable<Type> ImplementationsOf(Type contract) =>
        Types.Where(type =>
            type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false } && contract.IsAssignableFrom(type)
        );
}
