/*
 * Checks the order and timing of node and component callbacks, scene loads, building ahead on
 * other threads, and transforms. Most tests spawn trees made by `Probed`, whose `Probe` components
 * write "name.callback" into the shared `_calls`. `Take` then returns that log as one line and
 * empties it, so an assertion covers just what happened since the last `Take`. Calls from `Spawn`
 * show up at once, while start, update and destruction need `_engine.Step` or `_engine.Run`.
 */
namespace Quarrin.Tests.Engine;

public sealed class LifeCycleTests : IDisposable
{
    /// <summary>
    /// `Probe` asks for a string when injected, so without this binding no probed node could be
    /// spawned.
    /// </summary>
    private readonly TestEngine _engine = new(container => container.BindInstance("given"));
    private readonly List<string> _calls = [];

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_component_goes_through_its_callbacks_in_order()
    {
        var node = _engine.Spawn(Probed("a"));
        Assert.Equal("a.inject a.awake a.enable", Take());

        _engine.Step();
        Assert.Equal("a.start a.fixed a.update a.late", Take());

        // Destruction waits for the end of the next frame: the node still counts as alive, and
        // goes through one more full round of updates before it is disabled and destroyed.
        node.Destroy();
        Assert.True(node.IsAlive());
        _engine.Step();
        Assert.Equal("a.fixed a.update a.late a.disable a.destroy", Take());
        Assert.False(node.IsAlive());
        Assert.False(node.Get<Probe>().IsAlive());
    }

    [Fact]
    public void Parents_wake_first_and_inactive_nodes_are_injected_but_wake_later_and_once()
    {
        var hidden = Probed("h");
        hidden.SetActive(false);
        var root = _engine.Spawn(Probed("p", Probed("a"), hidden, Probed("b")));
        // The tree is handled in three full passes, injecting, waking and enabling, so a component
        // can rely in `Awake` on the whole tree being injected. The hidden node takes part in the
        // first pass only.
        Assert.Equal("p.inject a.inject h.inject b.inject p.awake a.awake b.awake p.enable a.enable b.enable", Take());

        root.SetActive(false);
        // Activating the child under an inactive root triggers nothing yet. Its wake is made up
        // once the root becomes active, ahead of the enable pass over the whole tree.
        hidden.SetActive(true);
        Assert.Equal("p.disable a.disable b.disable", Take());

        root.SetActive(true);
        Assert.Equal("h.awake p.enable a.enable h.enable b.enable", Take());
    }

    [Fact]
    public void One_component_can_ask_to_wake_before_all_others_and_a_live_node_takes_new_ones()
    {
        var root = _engine.Spawn(Probed("p", Probed("a"), new Node("e").With(new Early(_calls))));
        // `Early` sits deepest and last in the tree, yet wakes before the root, so its run order
        // outweighs the position.
        Assert.Equal("p.inject a.inject early.awake p.awake a.awake p.enable a.enable", Take());

        var late = root.Find("e")!.Add(new Probe(_calls));
        Assert.Equal("e.inject e.awake e.enable", Take());
        Assert.Same(late, Scenes.FindNode("e")!.Get<Probe>());
    }

    [Fact]
    public void The_phase_before_update_comes_after_start_and_the_frame_times_follow_the_clock()
    {
        void Before() => _calls.Add($"before {Clock.Frame}");
        // The frame loop is static and would keep calling `Before` in later tests, hence the
        // removal in `finally`.
        FrameLoop.Add(FramePhase.BeforeUpdate, Before);
        try
        {
            _engine.Spawn(Probed("a"));
            Take();
            _engine.Step();
            Clock.Scale = 0.5f;
            _engine.Step();
        }
        finally
        {
            FrameLoop.Remove(FramePhase.BeforeUpdate, Before);
        }

        // The second frame has no "a.fixed": at half speed it adds just 0.01 s of scaled time, not
        // enough for another fixed step.
        Assert.Equal("a.start before 1 a.fixed a.update a.late before 2 a.update a.late", Take());
        float[] times = [Clock.UnscaledDeltaTime, Clock.DeltaTime, Clock.RealTime, Clock.Time];
        // Real time is two frames of 0.02 s, giving 0.04. Scaled time is 0.02 for the first frame
        // plus 0.01 for the slowed one, giving 0.03.
        Assert.Equal((2, "0.02 0.01 0.04 0.03"), (Clock.Frame, string.Join(' ', times.Select(time => $"{time:0.###}"))));
    }

    [Fact]
    public void Siblings_can_be_reordered_and_every_node_has_its_own_id()
    {
        var (a, b, c) = (new Node("a"), new Node("b"), new Node("c"));
        var parent = _engine.Spawn(new Node("parent", a, b, c));

        (c.SiblingIndex, a.SiblingIndex) = (0, 9);
        // The assignments run from left to right: c moves to the front (c a b), then a goes to 9,
        // which is brought down to the last index, 2.
        Assert.Equal("c b a", string.Join(' ', parent.Children.Select(child => child.Name)));
        Assert.Equal(2, a.SiblingIndex);
        Assert.DoesNotContain(0, new[] { a, b, c, parent }.Select(node => node.InstanceId));
        Assert.Equal(4, new[] { a, b, c, parent }.Select(node => node.InstanceId).Distinct().Count());
    }

    [Fact]
    public void A_copy_is_built_afresh_and_prepared_between_injection_and_waking()
    {
        // The node keeps the function that built it, and `Copy` runs it again instead of cloning
        // fields. The copy then takes over the active state of its source, as the last assertion
        // shows.
        var row = Node.Template(() => Probed("row"));
        var list = _engine.Spawn(new Node("list", row));
        Take();

        var copy = row.Get<Probe>()!.Copy(list, prepare: _ => _calls.Add("prepare"));
        // `prepare` falls after injection and before `Awake`, so a caller can fill in a row whose
        // dependencies are set but whose own code has not yet run.
        Assert.Equal("row.inject prepare row.awake row.enable", Take());
        Assert.NotSame(row, copy.Node);

        row.SetActive(false);
        Assert.False(row.Copy(list).ActiveSelf);
    }

    [Fact]
    public void A_list_that_fills_its_pool_while_it_is_injected_injects_each_copy_once_and_wakes_it_when_shown()
    {
        var row = Node.Template(() => Probed("row"));
        row.SetActive(false);
        Scenes.Register("list", () => [new Node("list", row).With(new Pool(row, _calls))]);
        _engine.Run(Scenes.Load("list").Task);

        var pooled = Scenes.FindNode("list")!.Children.Where(child => child != row).ToList();
        Assert.Equal(2, pooled.Count);
        Assert.All(pooled, copy => Assert.Equal("given", copy.Get<Probe>()!.Given));
        // Three is the source row plus two copies. The copies join the tree while it is being
        // walked for injection, so a walk that met them again would count more.
        Assert.Equal(3, _calls.Count(call => call == "row.inject"));
        // The source row is inactive and its copies inherit that, so nothing wakes until
        // `SetActive` below.
        Assert.Equal(0, _calls.Count(call => call == "row.awake"));
        pooled.ForEach(copy => copy.SetActive(true));
        Assert.Equal(2, _calls.Count(call => call == "row.awake"));
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_rest_still_update()
    {
        // Spawned first so that its exception comes before the update of "a" in the frame.
        _engine.Spawn(new Failing());
        _engine.Spawn(Probed("a"));
        _engine.Step();

        Assert.Contains("a.update", _calls);
        Assert.Equal(["InvalidOperationException: broken"], _engine.TakeErrors());
    }

    [Fact]
    public void A_scene_load_takes_effect_later_and_ends_the_old_scene_first()
    {
        var kept = Probed("kept");
        Scenes.Register("old", () => [Probed("old"), kept]);
        Scenes.Register("new", () => [Probed("new")]);
        var changes = new List<string>();
        Scenes.ActiveChanged += (previous, next) => changes.Add($"{previous?.Name} > {next.Name}");
        _engine.Run(Scenes.Load("old").Task);
        kept.KeepAcrossScenes();
        Take();

        var load = Scenes.Load("new");
        // Asking for the load does nothing by itself; the swap happens in the frames that `Run`
        // steps.
        Assert.Empty(_calls);
        _engine.Run(load.Task);

        // The log starts with the end of the old scene, so no object of the new one is injected
        // while the old still lives. "kept" is absent from that part because it was moved out of
        // the scene beforehand.
        Assert.StartsWith("old.disable old.destroy new.inject new.awake", Take());
        Assert.True(kept.ActiveInHierarchy);
        // The first change has no previous scene, so its name is null and leaves the left side
        // blank.
        Assert.Equal(" > old, old > new", string.Join(", ", changes));
    }

    [Fact]
    public void Roots_built_ahead_on_another_thread_serve_one_load_and_a_failure_there_is_met_at_the_load()
    {
        var builds = new List<int>();
        var fails = true;
        Scenes.Register(
            "ahead",
            () =>
            {
                // The builder runs on two threads over the test, so the list is locked while a
                // build notes its thread.
                lock (builds)
                    builds.Add(Environment.CurrentManagedThreadId);
                return fails ? throw new InvalidOperationException("not yet") : [Probed("a")];
            }
        );
        Scenes.BuildAhead("ahead");
        // Waits for the other thread to begin building, with a limit that turns a hang into a
        // failed assertion.
        SpinWait.SpinUntil(() => builds.Count == 1, TimeSpan.FromSeconds(10));
        fails = false;
        // What failed ahead is built again at the load, which finds it as it always did.
        _engine.Run(Scenes.Load("ahead").Task);
        Assert.Equal(2, builds.Count);

        // Two requests in a row lead to one build, the third in the count. The first load uses up
        // its roots, so the second load has to build again, on the calling thread, which makes
        // four.
        Scenes.BuildAhead("ahead");
        Scenes.BuildAhead("ahead");
        SpinWait.SpinUntil(() => builds.Count == 3, TimeSpan.FromSeconds(10));
        _engine.Run(Scenes.Load("ahead").Task);
        _engine.Run(Scenes.Load("ahead").Task);

        Assert.Equal(4, builds.Count);
        Assert.NotEqual(Environment.CurrentManagedThreadId, builds[2]);
        Assert.Equal(Environment.CurrentManagedThreadId, builds[3]);
        Assert.NotNull(Scenes.FindNode("a"));
    }

    [Fact]
    public void Roots_built_ahead_and_then_dropped_serve_no_load()
    {
        var threads = new List<int>();
        Scenes.Register(
            "guessed",
            () =>
            {
                lock (threads)
                    threads.Add(Environment.CurrentManagedThreadId);
                return [Probed("g")];
            }
        );
        Scenes.BuildAhead("guessed");
        SpinWait.SpinUntil(() => threads.Count == 1, TimeSpan.FromSeconds(10));
        // Throws away roots that are ready but not wanted, so the load has to build its own on
        // this thread, as the second entry shows.
        Scenes.DropBuiltAhead();
        _engine.Run(Scenes.Load("guessed").Task);

        Assert.Equal(2, threads.Count);
        Assert.Equal(Environment.CurrentManagedThreadId, threads[1]);
    }

    [Fact]
    public void A_tree_built_ahead_cannot_leave_a_part_of_it_to_the_frame_to_destroy()
    {
        var threads = new List<int>();
        Scenes.Register(
            "pruned",
            () =>
            {
                lock (threads)
                    threads.Add(Environment.CurrentManagedThreadId);
                var spare = new Node("spare");
                var root = Probed("p", spare);
                spare.Destroy();
                return [root];
            }
        );
        _engine.Step();
        Scenes.BuildAhead("pruned");
        SpinWait.SpinUntil(() => threads.Count == 1, TimeSpan.FromSeconds(10));
        _engine.Run(Scenes.Load("pruned").Task);
        // Destroying "spare" is allowed on the main thread but takes effect within a frame, so
        // this step lets it go before the search.
        _engine.Step();

        // Refused there, as the frame would take the tree apart while that thread still builds it: built again at the load.
        Assert.Equal(2, threads.Count);
        Assert.Equal(Environment.CurrentManagedThreadId, threads[1]);
        Assert.NotNull(Scenes.FindNode("p"));
        Assert.Null(Scenes.FindNode("spare"));
    }

    [Fact]
    public void An_additive_load_can_be_held_back_and_takes_extra_bindings()
    {
        Scenes.Register("view", () => [Probed("v")]);
        var load = Scenes.LoadAdditive("view", activate: false);
        // However many frames pass, a held load stays ready and not done.
        _engine.Step(3);
        Assert.True(load.IsReady && !load.IsDone);

        // The extra binding has to be set while the load is held, since injection happens on
        // activation. It then wins over the "given" bound in the project.
        load.ExtraBindings = container => container.BindInstance("extra");
        load.AllowActivation = true;
        _engine.Run(load.Task);
        Assert.Equal("extra", Scenes.Find<Probe>()!.Given);
    }

    [Fact]
    public void World_values_follow_the_parent_and_survive_reparenting_when_asked()
    {
        var child = new Node("child") { LocalPosition = Vector3.UnitZ };
        var parent = new Node("parent", child) { LocalPosition = new(5, 0, 0), LocalEuler = new(0, 90, 0) };
        // A turn of 90 degrees about Y takes the child's forward offset (0, 0, 1) to (1, 0, 0),
        // and the parent's 5 makes 6.
        Assert.True(Vector3.Distance(new(6, 0, 0), child.Position) < 1e-4f);

        child.SetParent(new Node("other") { LocalScale = new(2) }, keepWorld: true);
        // The new parent has scale 2 and sits at the origin, so staying at world x 6 takes a local
        // x of 3.
        Assert.True(Vector3.Distance(new(3, 0, 0), child.LocalPosition) < 1e-4f);
        Assert.True(Vector3.Distance(parent.Forward, child.Forward) < 1e-4f);

        child.LocalEuler = new(42, 200, 10);
        // The angles pass through a rotation and back, so the tolerance is wider here. The 200
        // must return as 200, not as the equal angle -160.
        Assert.True(Vector3.Distance(new(42, 200, 10), child.LocalEuler) < 1e-2f);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        _engine.Spawn(new Quiet());
        Wait.Until(() => false).Forget();
        // Ten frames of warm-up let methods be compiled and lists reach their size, so those
        // one-time allocations stay out of the measurement.
        _engine.Step(10);

        // The counter covers this thread alone, so work on other threads does not disturb the
        // comparison.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _engine.Step(100);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private Node Probed(string name, params Node[] children) => new Node(name, children).With(new Probe(_calls));

    /// <summary>
    /// Reading also clears the log, so calling it without using the result serves to discard the
    /// calls of a setup.
    /// </summary>
    private string Take()
    {
        var calls = string.Join(' ', _calls);
        _calls.Clear();
        return calls;
    }

    private sealed class Probe(List<string> calls) : Component
    {
        public string? Given { get; private set; }

        [Inject]
        private void Construct(string given)
        {
            Given = given;
            Note("inject");
        }

        protected override void Awake() => Note("awake");

        protected override void OnEnable() => Note("enable");

        protected override void Start() => Note("start");

        protected override void FixedUpdate() => Note("fixed");

        protected override void Update() => Note("update");

        protected override void LateUpdate() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        /// <summary>
        /// `Name` is read at the time of the call and gives the node's name, which is how the
        /// entries of several probes are told apart.
        /// </summary>
        private void Note(string call) => calls.Add($"{Name}.{call}");
    }

    [RunOrder(-1)]
    private sealed class Early(List<string> calls) : Component
    {
        protected override void Awake() => calls.Add("early.awake");
    }

    /// <summary>
    /// Copies its row from inside an injected method, which makes the tree grow while the container
    /// is still going through it.
    /// </summary>
    private sealed class Pool(Node row, List<string> calls) : Component
    {
        [Inject]
        private void Fill()
        {
            calls.Add("pool.inject");
            row.Copy(Node);
            row.Copy(Node);
        }
    }

    private sealed class Failing : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken");
    }

    /// <summary>
    /// Writes its transform every frame, so the allocation test covers a moving node and not just
    /// an idle loop. For a root, world and local position agree, and the node stays where it is.
    /// </summary>
    private sealed class Quiet : Component
    {
        protected override void Update() => Node.LocalPosition = Node.Position;
    }
}
