namespace Tolvek.Engine;

/// <summary>Says how a container makes the object behind some contracts. By default it constructs one, when first asked.</summary>
public sealed class Binding
{
    private Func<Binding, Request, object?> _make = static (binding, request) => binding.Construct(request);
    private object?[] _arguments = [];
    private bool _perRequest;
    private bool _made;
    private bool _making;
    private object? _instance;

    internal Binding(Container owner, Type concrete, Type[] contracts) =>
        (Owner, Concrete, Contracts) = (owner, concrete, contracts);

    internal Container Owner { get; private set; }
    internal Type Concrete { get; }
    internal Type[] Contracts { get; }
    internal object? Key { get; private set; }
    internal Type? Consumer { get; private set; }
    internal bool IsEager { get; private set; }
    internal bool IsCopied { get; private set; }

    /// <summary>Whether the container constructs and injects the object itself, rather than taking it as it comes.</summary>
    internal bool Injects { get; private set; } = true;
    internal object?[] Arguments => _arguments;

    public Binding FromInstance(object? instance) => From(_ => instance);

    /// <summary>The factory's object is used as it is. The request tells who asks, which matters with <see cref="PerRequest"/>.</summary>
    public Binding From(Func<Request, object?> factory) => Making((_, request) => factory(request));

    /// <summary>The first such component in the container's scene, active or not.</summary>
    public Binding FromHierarchy() =>
        Making(
            static (binding, request) =>
                binding.Owner.Scene?.FindAll<Component>(includeInactive: true).Find(binding.Concrete.IsInstanceOfType)
                ?? throw request.Fail($"The scene has no {binding.Concrete.Name}")
        );

    /// <summary>A new component on a new node under the context's node.</summary>
    public Binding FromNewNode(string? name = null) =>
        Constructing(
            (binding, request) =>
            {
                var node = new Node(name ?? binding.Concrete.Name);
                node.SetParent(binding.Owner.ContextNode);
                return binding.AddComponent(node, request);
            }
        );

    /// <summary>A new component on the context's own node.</summary>
    public Binding FromContextNode() =>
        Constructing(
            static (binding, request) =>
                binding.AddComponent(binding.Owner.ContextNode ?? throw request.Fail("The container has no scene"), request)
        );

    public Binding FromTemplate(string path) =>
        Making(
            (binding, request) =>
                binding.Instantiate(
                    Assets.Load<Template>(path) ?? throw request.Fail($"There is no template \"{path}\""),
                    request
                )
        );

    public Binding FromTemplate(Template template) => Making((binding, request) => binding.Instantiate(template, request));

    public Binding PerRequest() => Set(() => _perRequest = true);

    /// <summary>Made when the context starts, whether or not anything asks for it.</summary>
    public Binding Eager() => Set(() => IsEager = true);

    public Binding WithKey(object key) => Set(() => Key = key);

    /// <summary>Serves only this consumer, and wins there over a general binding.</summary>
    public Binding For<TConsumer>() => Set(() => Consumer = typeof(TConsumer));

    /// <summary>Values that go, by type, to the constructor and the injected members before the container is asked.</summary>
    public Binding WithArguments(params object?[] arguments) => Set(() => _arguments = arguments);

    /// <summary>Every container below gets an object of its own, and each one's lists hold only its own container's bindings.</summary>
    public Binding CopyIntoChildren() => Set(() => IsCopied = true);

    internal Binding CopyFor(Container child)
    {
        var copy = (Binding)MemberwiseClone();
        (copy.Owner, copy._instance, copy._made, copy._making) = (child, null, false, false);
        return copy;
    }

    internal object? Get(Request request)
    {
        if (_made)
            return _instance;
        if (_making)
            throw request.Fail($"{Request.NameOf(Concrete)} depends on itself");
        _making = true;
        try
        {
            var instance = Keep(_make(this, request.Container == Owner ? request : request with { Container = Owner }));
            if (instance is Component { Node: not null } component && component.Node.Scene is not { IsInstalled: false })
                (component.Node.Container ?? Owner).InjectOnce(component, request);
            return instance;
        }
        catch (Exception failure)
        {
            _made = false;
            if (failure is ContainerException)
                throw;
            throw request.Fail($"Making {Request.NameOf(Concrete)} failed with \"{failure.Message}\"", failure);
        }
        finally
        {
            _making = false;
        }
    }

    // Kept before its members are injected, so that two objects can hold each other in fields.
    private T Keep<T>(T instance)
    {
        if (!_perRequest)
            (_instance, _made) = (instance, true);
        return instance;
    }

    private object Construct(Request request)
    {
        var injection = new Injection(Owner, Concrete, request, _arguments, localLists: IsCopied);
        return injection.Fill(Keep(injection.Construct()));
    }

    private Component AddComponent(Node node, Request request)
    {
        var injection = new Injection(Owner, Concrete, request, _arguments, localLists: IsCopied);
        var component = Keep((Component)injection.Construct());
        node.Attach(component);
        injection.Fill(component);
        component.Wake();
        component.RefreshEnabled();
        return component;
    }

    private Component Instantiate(Template template, Request request)
    {
        var node = template.Build();
        var component =
            Keep(node.GetAllInChildren<Component>(includeInactive: true).Find(Concrete.IsInstanceOfType))
            ?? throw request.Fail($"The template {node.Name} has no {Concrete.Name}");
        node.Spawn(Owner.ContextNode, Owner);
        return component;
    }

    private Binding Making(Func<Binding, Request, object?> make) => Set(() => (_make, Injects) = (make, false));

    private Binding Constructing(Func<Binding, Request, object?> make) => Set(() => (_make, Injects) = (make, true));

    private Binding Set(Action change)
    {
        change();
        return this;
    }
}
