using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Tolvek.Core;

/// <summary>
/// Turns types into their stored names, "Namespace.Type, Module", and back. Saves and configuration also arrive from the server, so
/// a name can only stand for one of our data types or a plain collection of them. Writing any other type fails as well: better
/// a save that fails at once than one that cannot be read. See <see cref="StoredTypeAttribute"/> for how a type gets on the list.
/// </summary>
public sealed class StoredTypeBinder : ISerializationBinder
{
    private readonly StoredTypeList _allowed;

    private StoredTypeBinder(Func<Type, bool> isRoot) => _allowed = new(isRoot);

    /// <summary>For profiles: items, marked types, stored namespaces, rows, and whatever their saved members can hold.</summary>
    public static StoredTypeBinder Saves { get; } =
        new(type =>
            IsRow(type)
            || typeof(IInventoryItem).IsAssignableFrom(type)
            || type.IsDefined(typeof(StoredTypeAttribute))
            || (NamespaceOf(type) != null && StoredTypeList.HasSavedMembers(type))
        );

    /// <summary>For configuration: rows and whatever their members can hold.</summary>
    public static StoredTypeBinder Configs { get; } = new(IsRow);

    /// <summary>
    /// Starts making the list of the types that stored text may name on the thread pool, so that its first reader waits only for
    /// what is left of it. Only the first call starts it.
    /// </summary>
    public void ReadAhead()
    {
        if (Interlocked.Exchange(ref _readingAhead, 1) == 0)
            Task.Run(() => _allowed.Find(string.Empty));
    }

    private int _readingAhead;

    public bool Allows(Type type) =>
        type.IsSZArray ? Allows(type.GetElementType()!)
        : type.IsConstructedGenericType ? Allows(type.GetGenericTypeDefinition()) && type.GenericTypeArguments.All(Allows)
        : type.FullName is { } name && _allowed.Find(name) == type;

    public string NameOf(Type type) => QualifiedName(Storable(type));

    /// <summary>The type of a stored name. The module is not compared: full names are unique, and modules have been renamed.</summary>
    public Type Resolve(string storedName)
    {
        try
        {
            var type = Type.GetType(
                storedName,
                _ => typeof(StoredTypeBinder).Assembly,
                (_, name, _) => _allowed.FindOuter(name),
                throwOnError: false
            );
            if (type is { ContainsGenericParameters: false } && Allows(type))
                return type;
        }
        catch (Exception failure)
            when (failure is ArgumentException or TypeLoadException or FileLoadException or InvalidOperationException)
        {
            throw new JsonSerializationException($"'{storedName}' is not a type name.", failure);
        }
        throw new JsonSerializationException($"'{storedName}' is not a stored data type.");
    }

    public Type BindToType(string? assemblyName, string typeName) => Resolve(typeName);

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        var type = Storable(serializedType);
        assemblyName = ModuleOf(type);
        typeName = FullName(type);
    }

    private Type Storable(Type type)
    {
        if (Allows(type))
            return type;
        if (PlainCollectionFor(type) is { } plain && Allows(plain))
            return plain;
        throw new JsonSerializationException($"{type} could not be read back: mark it with [StoredType].");
    }

    // Collection expressions and queries make classes that have no stable name.
    private static Type? PlainCollectionFor(Type type)
    {
        Type[]? ArgumentsOf(Type contract) =>
            type.GetInterfaces()
                .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == contract)
                ?.GenericTypeArguments;

        return ArgumentsOf(typeof(IDictionary<,>)) is { } pair ? typeof(Dictionary<,>).MakeGenericType(pair)
            : ArgumentsOf(typeof(IEnumerable<>)) is { } element ? typeof(List<>).MakeGenericType(element)
            : null;
    }

    private static string QualifiedName(Type type) => $"{FullName(type)}, {ModuleOf(type)}";

    private static string FullName(Type type) =>
        type.IsSZArray ? FullName(type.GetElementType()!) + "[]"
        : type.IsConstructedGenericType
            ? $"{type.GetGenericTypeDefinition().FullName}[{string.Join(",", type.GenericTypeArguments.Select(argument => $"[{QualifiedName(argument)}]"))}]"
        : type.FullName!;

    private static string ModuleOf(Type type) =>
        type.IsSZArray
            ? ModuleOf(type.GetElementType()!)
            : type.GetCustomAttribute<StoredTypeAttribute>()?.Module
                ?? NamespaceOf(type)?.Module
                ?? type.Assembly.GetName().Name!;

    private static StoredNamespaceAttribute? NamespaceOf(Type type) =>
        StoredTypeList.NamespacesOf(type.Assembly).Where(entry => entry.Holds(type)).MaxBy(entry => entry.Name.Length);

    private static bool IsRow(Type type) => typeof(IConfigEntity).IsAssignableFrom(type);
}
