using System.Collections.Concurrent;
using System.Collections.ObjectModel;
using System.Reflection;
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
    private int _assembliesSeen;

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

    private void ScanNewAssemblies()
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        if (assemblies.Length == _assembliesSeen)
            return;

        _assembliesSeen = assemblies.Length;
        var ours = assemblies.Where(IsOurs).ToHashSet();
        var candidates = ours.SelectMany(App.TypesOf).ToArray();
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
                foreach (var subType in candidates.Where(type.IsAssignableFrom))
                    Visit(subType);
            }
            foreach (var member in SavedMembersOf(type))
                Visit(member);
        }
    }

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
