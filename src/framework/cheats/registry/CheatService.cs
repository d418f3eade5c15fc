/*
 * RegisterCheats scans types by reflection and takes each marked class through a fixed chain:
 * create the instance, wrap its methods, group them, link dependencies, then store the result in
 * the two registers. The order matters, since instance methods are bound to the created object and
 * dependencies are looked up inside finished groups. Most entries run only when something calls
 * Execute on them, but enumerators run during registration, because their items decide which
 * copies exist. InjectionContainer has to be set before the first marked class is registered. The
 * context key only appears in the log.
 */
using System.Collections;
using System.Reflection;

namespace Tolvek.Core.Cheats.Api;

/// <summary>The catalogue of the cheat classes: what the cheat screen shows.</summary>
public interface ICheatService
{
    event Action OnShowOnStartChanged;

    /// <summary>Whether the cheat screen opens as soon as it is set up.</summary>
    bool ShowOnStart { get; set; }

    IReadOnlyDictionary<CheatClassReference, List<CheatMethodReference>> CheatsRegister { get; }
    IReadOnlyDictionary<CheatClassReference, List<CheatGroupReference>> CheatGroupsRegister { get; }

    /// <summary>Finds every cheat class, creates one of each, and answers the groups of the classes that this call registered.</summary>
    OrderedDictionary<CheatClassReference, List<CheatGroupReference>> RegisterCheats(object? contextKey);

    /// <summary>Removes every class, whatever the key, and answers them.</summary>
    OrderedDictionary<CheatClassReference, List<CheatGroupReference>> UnregisterCheats(object? contextKey);
}

/// <summary>
/// Turns the classes marked <see cref="CheatClass"/> into entries: one instance of each, its public methods grouped and ordered,
/// each linked to the siblings it depends on, and enumerated entries expanded into a copy per item.
/// </summary>
public class CheatService : ICheatService
{
    public const string DataPrefix = "@cheats_";
    private const string ShowOnStartKey = DataPrefix + "show_on_start";
    /// <summary>
    /// DeclaredOnly keeps out inherited methods such as GetHashCode, which carry no CheatMethod and
    /// would make Checked throw.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private readonly OrderedDictionary<CheatClassReference, List<CheatMethodReference>> _cheats = [];
    private readonly OrderedDictionary<CheatClassReference, List<CheatGroupReference>> _groups = [];
    private readonly Func<IEnumerable<Type>> _loadedTypes;

    /// <param name="loadedTypes">Where the classes are looked for; by default every type of every loaded assembly.</param>
    public CheatService(Func<IEnumerable<Type>>? loadedTypes = null) => _loadedTypes = loadedTypes ?? LoadedTypes;

    public virtual event Action? OnShowOnStartChanged;

    /// <summary>The container that creates the cheat classes.</summary>
    protected Container? InjectionContainer { get; set; }

    public virtual bool ShowOnStart
    {
        // Only a stored 1 reads as true; any other number reads as false.
        get => Preferences.GetInt(ShowOnStartKey) == 1;
        set
        {
            Preferences.SetInt(ShowOnStartKey, value ? 1 : 0);
            // Raised after the write, so a handler that reads ShowOnStart sees the new value. It
            // is raised on every set, even when the value stays the same.
            OnShowOnStartChanged?.Invoke();
        }
    }

    public virtual IReadOnlyDictionary<CheatClassReference, List<CheatMethodReference>> CheatsRegister => _cheats;
    public virtual IReadOnlyDictionary<CheatClassReference, List<CheatGroupReference>> CheatGroupsRegister => _groups;

    public virtual OrderedDictionary<CheatClassReference, List<CheatGroupReference>> RegisterCheats(object? contextKey)
    {
        // The attribute must stand on the class itself, as a subclass of a marked class is not
        // picked up. ToList finishes the scan before any instance is created and gives the count
        // for the log.
        var found = _loadedTypes().Where(type => type.IsDefined(typeof(CheatClass), inherit: false)).ToList();
        var result = new OrderedDictionary<CheatClassReference, List<CheatGroupReference>>();
        foreach (var type in found)
        {
            var reference = CreateCheatReference(type);
            var methods = CreateMethodReferences(reference);
            var groups = GroupMethods(methods);
            // Linking can throw, and it runs before the registers are written, so a class that
            // fails here adds nothing, while the classes handled before it stay registered.
            ResolveCheatDependencies(groups);
            _cheats[reference] = methods;
            _groups[reference] = groups;
            // The caller gets the same list object that the register holds, so a change to it
            // shows in both.
            result[reference] = groups;
        }
        Log.Info($"[CHEATS]: {found.Count} cheat classes found, registered {found.Count} by context key: {contextKey ?? "null"}");
        return result;
    }

    public virtual OrderedDictionary<CheatClassReference, List<CheatGroupReference>> UnregisterCheats(object? contextKey)
    {
        // The copy serves twice: it is the answer, and it lets the loop remove from _groups
        // without changing the collection being enumerated.
        var removed = new OrderedDictionary<CheatClassReference, List<CheatGroupReference>>(_groups);
        foreach (var reference in removed.Keys)
            _groups.Remove(reference);
        Log.Info($"[CHEATS]: Unregistered {removed.Count} cheats by context key: {contextKey ?? "null"}");
        return removed;
    }

    /// <summary>Receives every cheat class instance that the registry creates.</summary>
    protected virtual void ClassInstanceHandler(object instance) { }

    private CheatClassReference CreateCheatReference(Type type)
    {
        // Checked per class, so a missing container throws only when at least one marked class was
        // found.
        var container =
            InjectionContainer ?? throw new InvalidOperationException("The cheat registry has no container to create classes");
        var instance = container.Create(type);
        // The hook sees the instance before any of its methods is wrapped or run, which makes it
        // the place for a subclass to prepare the object.
        ClassInstanceHandler(instance);
        return new(
            type.GetCustomAttribute<CheatClass>(inherit: false)!,
            instance,
            SortingOf(type.GetCustomAttribute<CheatSortingOrder>(inherit: false)),
            type.IsDefined(typeof(HideCheatView), inherit: false),
            type.GetCustomAttribute<CheatColorScheme>(inherit: false)
        );
    }

    /// <summary>
    /// Static methods get a null target, the others the shared instance. A method without
    /// CheatMethod is still wrapped here and is refused later by Checked. Accessors of public
    /// properties count as public methods too, so they meet the same check.
    /// </summary>
    private static List<CheatMethodReference> CreateMethodReferences(CheatClassReference owner)
    {
        var type = owner.Instance.GetType();
        return
        [
            .. type.GetMethods(Declared)
                .Select(method => new CheatMethodReference(
                    method.GetCustomAttribute<CheatMethod>()!,
                    method.IsStatic ? null : owner.Instance,
                    method,
                    type.Name,
                    method.GetCustomAttribute<LinkedCheat>(),
                    SortingOf(method.GetCustomAttribute<CheatSortingOrder>()),
                    method.GetCustomAttribute<CustomCheatView>(),
                    method.IsDefined(typeof(HideCheatView)),
                    method.GetCustomAttribute<CheatColorScheme>(),
                    method.GetParameters()
                )),
        ];
    }

    /// <summary>Entries by group, in order of first appearance; within one, by sorting value, and equal values as declared.</summary>
    internal static List<CheatGroupReference> GroupMethods(IEnumerable<CheatMethodReference> methods) =>
        [
            .. methods
                .GroupBy(method => method.Group)
                .Select(group => new CheatGroupReference(group.Key, [.. group.OrderBy(method => method.SortingOrder)])),
        ];

    /// <summary>Links each entry to the siblings it names; enumerators last, so that their templates already hold theirs.</summary>
    internal static void ResolveCheatDependencies(List<CheatGroupReference> groups)
    {
        // Checked runs on every entry before its type is compared, so enumerators are validated in
        // this pass as well, before any of them is executed below.
        foreach (var group in groups)
        foreach (var entry in group.CheatReferences)
            if (Checked(entry).MethodType != CheatMethodTypes.Enumerator)
                entry.Dependencies = Named(group, entry);

        foreach (var group in groups)
        foreach (var entry in group.CheatReferences.Where(entry => entry.MethodType == CheatMethodTypes.Enumerator))
        {
            var templates = Named(group, entry);
            var dependencies = new List<CheatMethodReference>();
            // An enumerator that names no dependencies is never executed here and ends with an
            // empty list.
            if (templates.Count > 0 || entry.MethodInfo.IsDefined(typeof(CheatDependencies)))
            {
                var index = 0;
                // A null answer counts as no items, leaving just the templates as dependencies.
                foreach (var item in (IEnumerable?)entry.Execute() ?? Array.Empty<object>())
                {
                    // Copies are ordered by item, then by template, with the templates themselves
                    // last: templates A and B with items x and y give A(x), B(x), A(y), B(y), A,
                    // B.
                    foreach (var template in templates)
                        dependencies.Add(BuildEnumerableCheatMethodRef(template, item, index, []));
                    index++;
                }
                dependencies.AddRange(templates);
            }
            entry.Dependencies = dependencies;
        }
    }

    /// <summary>The copy of a template for one item: its name formatted with the item, the item passed in front of the arguments.</summary>
    internal static CheatMethodReferenceEnum BuildEnumerableCheatMethodRef(
        CheatMethodReference template,
        object? item,
        int index,
        HashSet<CheatMethodReference> above
    )
    {
        // For item x, calling the copy with [5] executes the template with [x, 5]. ParametersInfo
        // is still passed on whole, so the operation view skips the first parameter of an entry
        // that has a link.
        var function = new MethodDelegate(arguments => template.Execute([item, .. arguments]), template.MethodType);
        var copy = new CheatMethodReferenceEnum(
            new CheatMethod(template.Name.Replace("{0}", item?.ToString()), template.MethodType),
            function,
            template.Group,
            template.Link is null ? null : new LinkedCheat(index),
            template.SortingOrder,
            template.CustomView,
            template.ParametersInfo
        );
        // The set holds only the templates on the path from the root copy to this one. If A
        // depends on B and B on A, the copy of A holds a copy of B, and the second A is logged and
        // left out, which ends the recursion.
        above.Add(template);
        foreach (var dependency in template.Dependencies)
        {
            if (above.Contains(dependency))
            {
                Log.Warning(
                    $"[CHEATS]: {dependency.MethodInfo.Name} depends on itself below {template.MethodInfo.Name}, so it is not copied again"
                );
                continue;
            }
            copy.Dependencies.Add(BuildEnumerableCheatMethodRef(dependency, item, index, above));
        }
        // Taking the template off the path again lets two branches that share a dependency each
        // get their own copy of it.
        above.Remove(template);
        return copy;
    }

    /// <summary>
    /// Names are matched against the method name, not the displayed one, and only within the
    /// entry's group. The result follows the order of the attribute's names; overloads sharing a
    /// name are all taken, and a name without a match adds nothing.
    /// </summary>
    private static List<CheatMethodReference> Named(CheatGroupReference group, CheatMethodReference entry) =>
        entry.MethodInfo.GetCustomAttribute<CheatDependencies>() is { } named
            ? [.. named.Dependencies.SelectMany(name => group.CheatReferences.Where(sibling => sibling.MethodInfo.Name == name))]
            : [];

    private static CheatMethodReference Checked(CheatMethodReference entry) =>
        entry.Data is null
            ? throw new InvalidOperationException(
                $"{entry.MethodInfo.DeclaringType?.Name}.{entry.MethodInfo.Name} is public in a cheat class but is no cheat: give it CheatMethod or make it private"
            )
            : entry;

    /// <summary>
    /// A missing order counts as -1, so such entries come before those ordered 0 or higher.
    /// </summary>
    private static long SortingOf(CheatSortingOrder? order) => order is null ? -1 : order.Value;

    private static IEnumerable<Type> LoadedTypes() =>
        AppDomain
            .CurrentDomain.GetAssemblies()
            .SelectMany(assembly =>
            {
                try
                {
                    return assembly.GetTypes();
                }
                catch (ReflectionTypeLoadException)
                {
                    // An assembly with any type that cannot be loaded is skipped whole, so that it
                    // does not stop the scan of the others.
                    return [];
                }
            });
}
