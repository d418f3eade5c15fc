using System.Collections.Concurrent;
using System.Collections.ObjectModel;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;
using Newtonsoft.Json.Serialization;
using Tolvek.Core.Api;
using Tolvek.Core.Api.Features.Services;

namespace Tolvek.Core;

/// <summary>The types that stored text may name: the roots, whatever their saved members can hold, and plain values and collections.</summary>
internal sealed class StoredTypeList
{
    private static readonly Assembly Framework = typeof(StoredTypeList).Assembly;
    private static readonly ConcurrentDictionary<Assembly, StoredNamespaceAttribute[]> Namespaces = [];

    private static readonly Type[] PlainTypes =
    [
        typeof(object),
        typeof(string),
        typeof(bool),
        typeof(char),
        typeof(byte),
        typeof(sbyte),
        typeof(short),
        typeof(ushort),
        typeof(int),
        typeof(uint),
        typeof(long),
        typeof(ulong),
        typeof(float),
        typeof(double),
        typeof(decimal),
        typeof(BigInteger),
        typeof(DateTime),
        typeof(TimeSpan),
        typeof(Guid),
        typeof(Nullable<>),
        typeof(KeyValuePair<,>),
        typeof(List<>),
        typeof(Dictionary<,>),
        typeof(HashSet<>),
        typeof(Queue<>),
        typeof(Stack<>),
        typeof(ReadOnlyCollection<>),
        typeof(IEnumerable<>),
        typeof(IList<>),
        typeof(IReadOnlyList<>),
        typeof(IReadOnlyCollection<>),
        typeof(IDictionary<,>),
        typeof(IReadOnlyDictionary<,>),
    ];

    private readonly Func<Type, bool> _isRoot;
    private readonly Lock _gate = new();
    private readonly Dictionary<string, Type> _types = PlainTypes.ToDictionary(type => type.FullName!);
    private readonly Dictionary<string, Type> _outerTypes = [];
    private readonly HashSet<Assembly> _assembliesSeen = [];
    private readonly HashSet<Assembly> _ours = [];

    public StoredTypeList(Func<Type, bool> isRoot) => _isRoot = isRoot;

    public static StoredNamespaceAttribute[] NamespacesOf(Assembly assembly) =>
        Namespaces.GetOrAdd(assembly, static owner => [.. owner.GetCustomAttributes<StoredNamespaceAttribute>()]);

    /// <summary>Tells the data in a stored namespace from the services and helpers that share it.</summary>
    public static bool HasSavedMembers(Type type) =>
        !type.ContainsGenericParameters && IsData(type) && SavedMembersOf(type).Any();

    public Type? Find(string fullName) => Look(() => _types.GetValueOrDefault(fullName));

    /// <summary>Also finds a class that is not allowed itself but has an allowed type nested in it.</summary>
    public Type? FindOuter(string fullName) =>
        Look(() => _types.GetValueOrDefault(fullName) ?? _outerTypes.GetValueOrDefault(fullName));

    private static bool IsData(Type type) =>
        !type.IsDefined(typeof(CompilerGeneratedAttribute))
        && !typeof(Delegate).IsAssignableFrom(type)
        && !typeof(IService).IsAssignableFrom(type)
        && (type.IsValueType || App.ClassChain(type).All(owner => owner.Namespace != typeof(Log).Namespace));

    private static bool IsOurs(Assembly assembly) =>
        assembly == Framework
        || (!assembly.IsDynamic && assembly.GetReferencedAssemblies().Any(name => name.Name == Framework.GetName().Name));

    private Type? Look(Func<Type?> find)
    {
        lock (_gate)
        {
            if (find() is { } known)
                return known;
            ScanNewAssemblies();
            return find();
        }
    }

    /// <summary>
    /// Only an assembly of ours can add a type that stored text may name: the others' types are reached through our members, loaded
    /// or not. So the list is made again only once another of ours has loaded, and not for every assembly that the game loads.
    /// </summary>
    private void ScanNewAssemblies()
    {
        var grown = false;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            if (_assembliesSeen.Add(assembly) && IsOurs(assembly))
                grown |= _ours.Add(assembly);
        if (!grown)
            return;

        var ours = _ours;
        var candidates = TypesOf([.. ours]);
        var subTypes = SubTypesIn(candidates);
        var visited = new HashSet<Type>();
        foreach (var root in candidates.Where(_isRoot))
            Visit(root);

        void Visit(Type? type)
        {
            if (type == null || type.IsGenericParameter || !visited.Add(type) || !IsData(type))
                return;
            if (type.HasElementType)
            {
                Visit(type.GetElementType());
                return;
            }

            Allow(type.IsConstructedGenericType ? type.GetGenericTypeDefinition() : type);
            foreach (var argument in type.GenericTypeArguments)
                Visit(argument);
            if (!ours.Contains(type.Assembly) || type.ContainsGenericParameters)
                return;

            if (!type.IsSealed)
            {
                // A variant interface also takes types that do not name it; the index holds only those that do.
                var assignable = IsVariant(type)
                    ? candidates.Where(type.IsAssignableFrom)
                    : subTypes.GetValueOrDefault(type) ?? [];
                foreach (var subType in assignable)
                    Visit(subType);
            }
            foreach (var member in SavedMembersOf(type))
                Visit(member);
        }
    }

    /// <summary>
    /// The types of these assemblies, loaded on several threads: the runtime loads each type on its first use, and reading them one
    /// by one on one thread cost the first reader of stored text more than the rest of its reading.
    /// </summary>
    private static Type[] TypesOf(Assembly[] assemblies)
    {
        var slices = assemblies.SelectMany(Slices).ToArray();
        Parallel.ForEach(
            slices,
            slice =>
            {
                for (var row = slice.From; row < slice.To; row++)
                {
                    try
                    {
                        slice.Module.ResolveType(TypeDefinitionToken | row);
                    }
                    catch (Exception)
                    {
                        // Reading all its types below meets the same failure, where it always did.
                    }
                }
            }
        );
        return [.. assemblies.SelectMany(App.TypesOf)];
    }

    private const int TypeDefinitionToken = 0x02000000;
    private const int SliceRows = 400;

    private static IEnumerable<(Module Module, int From, int To)> Slices(Assembly assembly)
    {
        var rows = TypeDefinitionRows(assembly);
        for (var from = 1; from <= rows; from += SliceRows)
            yield return (assembly.ManifestModule, from, Math.Min(rows + 1, from + SliceRows));
    }

    private static unsafe int TypeDefinitionRows(Assembly assembly) =>
        assembly.TryGetRawMetadata(out var blob, out var length)
            ? new MetadataReader(blob, length).GetTableRowCount(TableIndex.TypeDef)
            : 0;

    /// <summary>For each type, the candidates that derive from it or implement it, in their order, each with itself.</summary>
    private static Dictionary<Type, List<Type>> SubTypesIn(Type[] candidates)
    {
        var index = new Dictionary<Type, List<Type>>();
        void Add(Type key, Type candidate)
        {
            if (!index.TryGetValue(key, out var list))
                index[key] = list = [];
            list.Add(candidate);
        }
        foreach (var candidate in candidates)
        {
            Add(candidate, candidate);
            for (var parent = candidate.BaseType; parent != null; parent = parent.BaseType)
                Add(parent, candidate);
            foreach (var face in candidate.GetInterfaces())
                Add(face, candidate);
        }
        return index;
    }

    private static bool IsVariant(Type type) =>
        type.IsInterface
        && type.IsConstructedGenericType
        && type.GetGenericTypeDefinition()
            .GetGenericArguments()
            .Any(parameter => (parameter.GenericParameterAttributes & GenericParameterAttributes.VarianceMask) != 0);

    private static IEnumerable<Type?> SavedMembersOf(Type type) =>
        type.IsAbstract
            ? []
            : ConverterContractResolver.Shared.ResolveContract(type) switch
            {
                JsonObjectContract contract => contract
                    .Properties.Where(member => member is { Writable: true, Ignored: false })
                    .Select(member => member.PropertyType),
                JsonArrayContract contract => [contract.CollectionItemType],
                JsonDictionaryContract contract => [contract.DictionaryKeyType, contract.DictionaryValueType],
                _ => [],
            };

    private void Allow(Type type)
    {
        _types.TryAdd(type.FullName!, type);
        for (var outer = type.DeclaringType; outer != null; outer = outer.DeclaringType)
            _outerTypes.TryAdd(outer.FullName!, outer);
    }
}
