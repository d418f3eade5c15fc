namespace Tolvek.Core;

/// <summary>
/// Lets saves name this type. Inventory items, configuration rows and the types of their saved members need no mark, unless
/// they are stored under a module name of their own.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class StoredTypeAttribute(string? module = null) : Attribute
{
    /// <summary>The module name written after the type's name; by default that of its namespace, or else its assembly.</summary>
    public string? Module { get; } = module;
}

/// <summary>Lets saves name every data type of this assembly in a namespace or below it, under the given module name.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class StoredNamespaceAttribute(string name, string module) : Attribute
{
    public string Name { get; } = name;

    public string Module { get; } = module;

    internal bool Holds(Type type) =>
        type.Namespace is { } own && (own == Name || own.StartsWith(Name + ".", StringComparison.Ordinal));
}
