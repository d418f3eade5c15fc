/*
 * Checks a dependency container by binding small private classes and comparing what comes back.
 * xUnit makes a new instance of the class for a test, so `_project` starts empty there and is
 * disposed afterwards. Tests that need a parent and child build `new Container(_project)` as a
 * scene, bind in one or both, and resolve from either side. The nested types at the end supply the
 * shapes under test: a chain of constructor needs, a self-reference, private members in a generic
 * base, and a service that logs its life cycle.
 */
namespace Quarrin.Tests.Engine;

public sealed class ContainerTests : IDisposable
{
    private readonly Container _project = new();

    private interface IPart;

    public void Dispose() => _project.Dispose();

    [Fact]
    public void One_object_serves_its_class_its_interfaces_and_its_aliases_also_in_children()
    {
        _project.BindAll<Wheel>();
        _project.BindAlias<object, Wheel>();
        var scene = new Container(_project);

        // The left side asks the parent for the class, the right side asks the child for the
        // interface. `Same` therefore proves both that the lookup falls to the parent and that
        // `BindAll` shares one object between the two types.
        Assert.Same(_project.Resolve<Wheel>(), scene.Resolve<IPart>());
        Assert.Same(_project.Resolve<Wheel>(), scene.Resolve<object>());
        Assert.Null(scene.TryResolve<Axle>());
    }

    [Fact]
    public void Private_members_of_generic_bases_are_injected_first_with_keys_options_and_lazies()
    {
        _project.Bind<Wheel>();
        _project.BindInstance("keyed").WithKey("name");
        // The argument 7 fills `number` by its type. `Axle` has no binding at this point, so
        // creation succeeds only if `Lazy<Axle>` is handed over unresolved; the binding on the
        // next line comes in time for `Later.Value`.
        var car = _project.Create<Car>(7);
        _project.Bind<Axle>();

        // `SetUp` reads `_part`, so the base field has to be filled before the base method runs,
        // and both come before `Car.Name`. The second entry joins the keyed string with the
        // constructor argument.
        Assert.Equal(["base Wheel", "derived keyed 7"], car.Calls);
        Assert.Null(car.Missing);
        Assert.NotNull(car.Later.Value);
    }

    [Fact]
    public void A_binding_for_one_consumer_wins_and_a_factory_knows_who_asks()
    {
        // Two string bindings compete here. `Plate` gets the one limited to it, while `Sign` falls
        // to the factory, whose request carries the consumer's type and so yields "for Sign".
        _project.Bind<string>().PerRequest().From(request => $"for {request.Consumer?.Name}");
        _project.BindInstance("special").For<Plate>();

        Assert.Equal("special", _project.Create<Plate>().Text);
        Assert.Equal("for Sign", _project.Create<Sign>().Text);
    }

    [Fact]
    public void Unmet_names_what_no_binding_serves_and_not_what_an_argument_a_list_a_parent_or_a_consumer_binding_gives()
    {
        _project.Bind<Wheel>();
        var scene = new Container(_project);
        scene.Bind<Car>().WithArguments(7);
        scene.Bind<Handler>();
        scene.Bind<Loop>();
        scene.Bind<Train>();
        scene.BindInstance(new Plate("special")).For<Train>();
        // What a factory makes is taken as it comes, so its class's needs are not the container's.
        scene.Bind<Sign>().From(_ => new Sign("made"));

        // `Car` is let off `number` (argument), `Wheel` (parent) and the optional `Plate`, but a
        // lazy `Axle` still counts as a need. `Loop` is not reported either: its own binding
        // serves it, although resolving it would fail on the cycle.
        Assert.Equal(["Car needs Axle", "Car needs String \"name\""], scene.Unmet());
        Assert.Empty(_project.Unmet());
    }

    [Fact]
    public void Lists_fall_to_the_parent_except_for_a_handler_copied_into_each_child()
    {
        _project.Bind<IPart, Wheel>();
        _project.Bind<Handler>().CopyIntoChildren();
        var scene = new Container(_project);
        scene.Bind<IPart, Axle>();

        // The child's own bindings come before those of the parent, so `Axle` leads although
        // `Wheel` was bound first.
        Assert.Equal([typeof(Axle), typeof(Wheel)], scene.ResolveAll<IPart>().Select(part => part.GetType()));
        // A copied `Handler` gets just the parts bound in the container it was copied into: `Axle`
        // in the scene, `Wheel` in the project, none in a grandchild that binds nothing. With the
        // parent's parts included, a part would be served by several handlers.
        Assert.IsType<Axle>(Assert.Single(scene.Resolve<Handler>().Parts));
        Assert.IsType<Wheel>(Assert.Single(_project.Resolve<Handler>().Parts));
        Assert.Empty(new Container(scene).Resolve<Handler>().Parts);
    }

    [Fact]
    public void Life_cycle_lists_are_local_run_in_binding_order_and_dispose_in_reverse()
    {
        var calls = new List<string>();
        _project.BindInterfaces<Service>().WithArguments("project", calls);
        var scene = new Container(_project);
        scene.BindInterfaces<Service>().WithArguments("a", calls);
        scene.BindInterfaces<Service>().WithArguments("b", calls);

        // The scene is driven alone, so any "project." entry in the log would show that its lists
        // reach up to the parent. The second `Tick`, after `Dispose`, must add nothing.
        scene.Start();
        scene.Tick();
        scene.Dispose();
        scene.Tick();

        Assert.Equal("a.init b.init a.tick b.tick b.dispose a.dispose", string.Join(' ', calls));
    }

    [Fact]
    public void A_failure_names_the_whole_chain()
    {
        _project.Bind<Train>();
        _project.Bind<Plate>();

        var failure = Assert.Throws<ContainerException>(() => _project.Resolve<Train>());
        // The chain starts at "code" because the test itself asks for `Train`. Each link then
        // names the consumer and what it lacks, down to the string that nothing binds.
        Assert.EndsWith("code needs Train > Train needs Plate > Plate needs String", failure.Message);
    }

    [Fact]
    public void Fields_may_form_a_cycle_but_constructors_may_not()
    {
        _project.Bind<Coupling>();
        _project.Bind<Loop>();

        // `Other` can point back at its own object because the object exists, and is known to the
        // container, before its members are filled. A constructor argument has to be complete
        // earlier, which is why `Loop` has no such way out.
        Assert.Same(_project.Resolve<Coupling>(), _project.Resolve<Coupling>().Other);
        Assert.Contains("depends on itself", Assert.Throws<ContainerException>(() => _project.Resolve<Loop>()).Message);
    }

    [Fact]
    public void Installers_see_what_is_bound_and_a_scan_binds_the_programs_classes_but_never_the_tests()
    {
        _project.BindInstance("keyed").WithKey("name");
        _project.BindImplementations<IPart>();
        var scene = new Container(_project);

        // The key is part of the lookup: the string bound in the parent is found under "name" and
        // stays unseen when asked for without a key.
        Assert.Equal((true, false), (scene.HasBinding<string>("name"), scene.HasBinding<string>()));
        // `Wheel` and `Axle` implement `IPart` but live in the test assembly, so the scan leaves
        // the list empty.
        Assert.Empty(scene.ResolveAll<IPart>());
        var components = TypeScan.ImplementationsOf<Component>().ToList();
        Assert.Contains(typeof(Text), components);
        Assert.DoesNotContain(components, type => type.Assembly == typeof(Lamp).Assembly);
    }

    [Fact]
    public void Components_come_from_the_hierarchy_a_template_or_a_new_node_and_are_injected()
    {
        // The project is left unstarted so that `ProjectContext.Start` below can receive this
        // test's own root nodes and bindings.
        using var engine = new TestEngine(startProject: false);
        Assets.RegisterTemplate("lamp", () => new Node("FromTemplate").With(new Lamp()));
        ProjectContext.Start(
            [new Node("Standing").With(new Lamp())],
            container =>
            {
                container.Bind<Wheel>();
                container.Bind<Lamp>().FromHierarchy();
                container.Bind<Lamp>().FromTemplate("lamp");
                container.Bind<Lamp>().FromNewNode("New");
            }
        );

        var lamps = engine.Container.ResolveAll<Lamp>();
        // The three bindings share one type, so the node names tell which source produced which
        // lamp, and their order is that of the bindings.
        Assert.Equal(["Standing", "FromTemplate", "New"], lamps.Select(lamp => lamp.Name));
        Assert.All(lamps, lamp => Assert.True(lamp.WokeInjected));
    }

    private sealed class Wheel : IPart;

    private sealed class Axle : IPart;

    private sealed record Plate(string Text);

    private sealed record Sign(string Text);

    private sealed record Train(Plate Plate);

    private sealed record Handler(List<IPart> Parts);

    private sealed class Loop(Loop inner)
    {
        public Loop Inner => inner;
    }

    private sealed class Coupling
    {
        [Inject]
        public Coupling Other { get; private set; } = null!;
    }

    /// <summary>
    /// `Awake` records whether `_wheel` was set by then, so `WokeInjected` stays false if a
    /// component wakes before it is injected.
    /// </summary>
    private sealed class Lamp : Component
    {
        [Inject]
        private readonly Wheel? _wheel = null;

        public bool WokeInjected { get; private set; }

        protected override void Awake() => WokeInjected = _wheel is not null;
    }

    /// <summary>
    /// The injected members are private, and reflection on a derived type does not list private
    /// members of its bases. The container has to walk up to `Vehicle&lt;Wheel&gt;` itself to find
    /// them.
    /// </summary>
    private abstract class Vehicle<T>
        where T : class
    {
        [Inject]
        private readonly T _part = null!;

        public List<string> Calls { get; } = [];

        [Inject]
        private void SetUp() => Calls.Add($"base {_part.GetType().Name}");
    }

    /// <summary>
    /// One class brings together an explicit argument, a lazy need, an optional need and a keyed
    /// method parameter, so `Create` and `Unmet` are both tried on the same shape.
    /// </summary>
    private sealed class Car(int number, Lazy<Axle> later, Plate? missing = null) : Vehicle<Wheel>
    {
        public Lazy<Axle> Later => later;
        public Plate? Missing => missing;

        [Inject]
        private void Name([Inject(Key = "name")] string name) => Calls.Add($"derived {name} {number}");
    }

    /// <summary>
    /// The shared `calls` list receives entries from several services, which makes the order
    /// between them visible and not just the order within one.
    /// </summary>
    private sealed class Service(string name, List<string> calls) : IInitializable, ITickable, IDisposable
    {
        public void Initialize() => calls.Add($"{name}.init");

        public void Tick() => calls.Add($"{name}.tick");

        public void Dispose() => calls.Add($"{name}.dispose");
    }
}
