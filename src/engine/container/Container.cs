using System.Collections;
using System.Reflection;

namespace Tolvek.Engine;

/// <summary>
/// Makes objects and gives them what they need. Look-ups fall to the parent, and work while bindings are still being made.
/// A list holds this container's bindings in their order, then its ancestors'.
/// </summary>
public sealed partial class Container : IDisposable
{
    private static readonly Type[] ListTypes =
    [
        typeof(List<>),
        typeof(IList<>),
        typeof(IReadOnlyList<>),
        typeof(ICollection<>),
        typeof(IReadOnlyCollection<>),
        typeof(IEnumerable<>),
    ];

    private readonly List<Binding> _bindings = [];
    private readonly Dictionary<Type, List<Binding>> _byContract = [];

    public Container(Container? parent = null)
    {
        Parent = parent;
        foreach (var binding in parent?._bindings ?? [])
            if (binding.IsCopied)
                Add(binding.CopyFor(this));
    }

    public Container? Parent { get; }
    public Scene? Scene { get; internal init; }

    /// <summary>The node of the scene's <see cref="SceneContext"/>.</summary>
    public Node? ContextNode { get; internal set; }

    public Binding Bind<T>() => Bind(typeof(T), typeof(T));

    public Binding Bind<TContract, T>()
        where T : TContract => Bind(typeof(T), typeof(TContract));

    public Binding Bind(Type concrete, params Type[] contracts) => Add(new Binding(this, concrete, contracts));

    /// <summary>
    /// Reads what the classes bound here want injected on the thread pool, in the order of their bindings, and then what these
    /// components want, while the caller goes on to make and fill them: the reading is the same wherever it runs, and a class that
    /// the caller reaches first is read by the caller.
    /// </summary>
    internal void ReadPlansAhead(IEnumerable<Component> components)
    {
        var classes = new List<Type>(_bindings.Count);
        var seen = new HashSet<Type>();
        foreach (var binding in _bindings)
            if (binding.Owner == this && seen.Add(binding.Concrete))
                classes.Add(binding.Concrete);
        foreach (var component in components)
            if (seen.Add(component.GetType()))
                classes.Add(component.GetType());
        if (classes.Count > 0)
            ThreadPool.UnsafeQueueUserWorkItem(InjectionPlan.ReadAhead, classes, preferLocal: false);
    }

    /// <summary>
    /// Reads what the components of an inert tree want injected on the thread pool, for a tree that is spawned a few frames later:
    /// the spawn then finds them read. The reading is the same wherever it runs, and a class that the spawn reaches first is read
    /// there.
    /// </summary>
    public static void ReadPlansAhead(Node tree)
    {
        var classes = new List<Type>();
        var seen = new HashSet<Type>();
        foreach (var node in tree.SelfAndDescendants())
        foreach (var component in node.Components)
            if (seen.Add(component.GetType()))
                classes.Add(component.GetType());
        if (classes.Count > 0)
            ThreadPool.UnsafeQueueUserWorkItem(InjectionPlan.ReadAhead, classes, preferLocal: false);
    }

    /// <summary>One object for its class and all its interfaces, the life-cycle ones included.</summary>
    public Binding BindAll<T>() => BindAll(typeof(T));

    public Binding BindAll(Type type) => Bind(type, [type, .. type.GetInterfaces()]);

    public Binding BindInterfaces<T>() => Bind(typeof(T), typeof(T).GetInterfaces());

    public Binding BindInstance<T>(T instance) => Bind<T>().FromInstance(instance);

    /// <summary>Serves a contract with whatever <typeparamref name="T"/> resolves to.</summary>
    public Binding BindAlias<TContract, T>()
        where T : TContract =>
        Bind<TContract, T>()
            .PerRequest()
            .From(request => request.Container.Resolve(new Request(request.Container, typeof(T)) { Cause = request }));

    /// <summary>Binds the contract to every class that <see cref="TypeScan"/> finds for it, one object each.</summary>
    public void BindImplementations<TContract>()
    {
        foreach (var type in TypeScan.ImplementationsOf<TContract>())
            Bind(type, typeof(TContract));
    }

    public void Install<T>(params object?[] arguments)
        where T : Installer => Create<T>(arguments).InstallBindings();

    public bool HasBinding<T>(object? key = null) => HasBinding(typeof(T), key);

    public bool HasBinding(Type contract, object? key = null) =>
        Matching(new Request(this, contract, Key: key)).Any() || Parent?.HasBinding(contract, key) == true;

    public T Resolve<T>(object? key = null) => (T)Resolve(typeof(T), key);

    public object Resolve(Type contract, object? key = null) => Resolve(new Request(this, contract, Key: key))!;

    public T? TryResolve<T>(object? key = null)
        where T : class => (T?)TryResolve(typeof(T), key);

    public object? TryResolve(Type contract, object? key = null) =>
        Resolve(new Request(this, contract, Key: key) { Optional = true });

    public List<T> ResolveAll<T>(bool local = false) => (List<T>)ResolveList(new Request(this, typeof(T)) { Local = local });

    /// <summary>Constructs and injects a class that need not be bound. Arguments are matched by type, in order.</summary>
    public T Create<T>(params object?[] arguments) => (T)Create(typeof(T), arguments);

    public object Create(Type type, params object?[] arguments)
    {
        var injection = new Injection(this, type, null, arguments);
        return injection.Fill(injection.Construct());
    }

    public void Inject(object instance, params object?[] arguments) =>
        new Injection(this, instance.GetType(), null, arguments).Fill(instance);

    internal void InjectOnce(Component component, Request? cause = null)
    {
        if (!component.IsInjected)
            new Injection(this, component.GetType(), cause, []).Fill(component);
    }

    internal static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && ListTypes.Contains(type.GetGenericTypeDefinition()) ? type.GenericTypeArguments[0]
        : null;

    internal object? Resolve(Request request)
    {
        var contract = request.Contract;
        if (contract == typeof(Container))
            return this;
        for (var container = this; container is not null; container = request.Local ? null : container.Parent)
            if (container.Best(request) is { } binding)
                return binding.Get(request);

        if (contract.IsGenericType && contract.GetGenericTypeDefinition() == typeof(Lazy<>))
            return typeof(Container)
                .GetMethod(nameof(Defer), BindingFlags.Instance | BindingFlags.NonPublic)!
                .MakeGenericMethod(contract.GenericTypeArguments)
                .Invoke(this, [request]);
        if (ElementOf(contract) is { } element)
        {
            var list = ResolveList(request with { Contract = element });
            if (!contract.IsArray)
                return list;
            var array = Array.CreateInstance(element, list.Count);
            list.CopyTo(array, 0);
            return array;
        }
        return request.Optional ? null : throw request.Fail($"Nothing is bound to {Request.NameOf(contract)}");
    }

    private Lazy<T> Defer<T>(Request request) =>
        new(() => (T)Resolve(request with { Contract = typeof(T) })!, LazyThreadSafetyMode.PublicationOnly);

    private IList ResolveList(Request request)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(request.Contract))!;
        for (var container = this; container is not null; container = request.Local ? null : container.Parent)
            foreach (var binding in container.Matching(request).ToArray())
                list.Add(binding.Get(request));
        return list;
    }

    private Binding? Best(Request request)
    {
        if (!_byContract.ContainsKey(request.Contract))
            return null;
        var matches = Matching(request).ToList();
        if (matches.Exists(binding => binding.Consumer is not null))
            matches.RemoveAll(binding => binding.Consumer is null);
        return matches.Count <= 1
            ? matches.FirstOrDefault()
            : throw request.Fail(
                $"{Request.NameOf(request.Contract)} is bound to each of {string.Join(", ", matches.Select(binding => Request.NameOf(binding.Concrete)))}"
            );
    }

    private IEnumerable<Binding> Matching(Request request) =>
        _byContract
            .GetValueOrDefault(request.Contract)
            ?.Where(binding => Equals(binding.Key, request.Key) && binding.Consumer?.IsAssignableFrom(request.Consumer) != false)
        ?? [];

    private Binding Add(Binding binding)
    {
        _bindings.Add(binding);
        foreach (var contract in binding.Contracts)
        {
            if (!_byContract.TryGetValue(contract, out var bindings))
                _byContract[contract] = bindings = [];
            bindings.Add(binding);
        }
        return binding;
    }
}
