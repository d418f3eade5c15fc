/*
 * Exercises the view state machine, a two-way visual state and an animated collection while their
 * work overlaps. Machine builds a ViewStateService over scripted parts: ListedStates supplies the
 * states, ScriptedWidgets records what is opened or fails on demand, and CountingLoadingScreen
 * counts the handles still held. The machine tests issue several requests back to back and only
 * then run the engine until their tasks end. The animation tests use Gate, whose task ends only
 * when Open is called, so a value can change or a row can go while the earlier animation still
 * waits.
 */
using Quarrin.ContentLoader;
using Quarrin.Startup.Loading;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewServices.ContentLoader;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Quarrin.Widgets;
using Tolvek.Audio.Components;
using Tolvek.Rx;
using Tolvek.Rx.Collections;
using Tolvek.Widgets;
using Tolvek.Widgets.Api;
using ZodiDovovodez.Core;

namespace Quarrin.Tests.Game.Ui;

/// <summary>Requests and values that arrive while an earlier one still waits: the newest wins and nothing is left locked.</summary>
public sealed class SwitchingTests : IDisposable
{
    private readonly TestEngine _engine = new(container =>
    {
        container.Bind<IAssetsFactory, ResourcesAssetsFactory>();
        new ContentLoaderInstaller().BindProjectContextServices(container);
    });

    public SwitchingTests() => _engine.Spawn(new AudioRoot { audioMixer = new() });

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AFailedSwitchFailsOnlyItsRequestAndFreesTheMachine()
    {
        var widgets = new ScriptedWidgets();
        var loading = new CountingLoadingScreen();
        var machine = Machine(widgets, loading, State("Region", isDefault: true), State("Shop"), State("Broken"));
        _engine.Step();

        machine.SwitchTo("Region");
        // ScriptedWidgets reads Failure when it is called, so it is set only around the requests
        // that should not open anything and cleared before Shop is asked for.
        widgets.Failure = new OperationCanceledException("the shop's own work gave up");
        var broken = machine.SwitchTo("Broken");
        var unknown = machine.SwitchTo("Nowhere");
        widgets.Failure = null;
        var shop = machine.SwitchTo("Shop");
        _engine.Run(shop);

        // Task.Exception is null on a canceled task, so this also demands that the request ends as
        // faulted, although the error it carries is a cancellation.
        Assert.IsType<OperationCanceledException>(broken.Exception!.InnerException);
        Assert.IsType<KeyNotFoundException>(unknown.Exception!.InnerException);
        Assert.False(machine.IsLoading);
        // Zero means that the failed switches gave back their loading handles too.
        Assert.Equal(0, loading.Held);
        Assert.Equal("Shop", machine.CurrentStateId);
        Assert.Equal(["Region", "Shop"], widgets.Opened);

        // Going back from Shop lands on Region, which shows that neither the failed state nor the
        // unknown one was left in the history.
        _engine.Run(machine.BackToPrevious());
        Assert.Equal(("Region", true), (machine.CurrentStateId, machine.IsOnDefaultState));
    }

    [Fact]
    public void SwitchingToAStateInTheHistoryCutsWhatCameAfterIt()
    {
        var widgets = new ScriptedWidgets();
        var machine = Machine(widgets, new CountingLoadingScreen(), State("Region", isDefault: true), State("A"), State("B"));
        _engine.Step();

        // Select is lazy; ToList is what sends the four requests, one after another, before the
        // engine runs.
        var requests = new[] { "Region", "A", "B", "A" }.Select(machine.SwitchTo).ToList();
        _engine.Run(Task.WhenAll(requests));
        Assert.Equal(["Region", "A", "B", "A"], widgets.Opened);

        // The second switch to A cuts B off, leaving Region and A, so one step back is Region. Had
        // A been appended instead, the step back would lead to B.
        _engine.Run(machine.BackToPrevious());
        Assert.True(machine.IsOnDefaultState);
        machine.ClearHistory();
        Assert.Equal("", machine.CurrentStateId);
        Assert.False(machine.IsOnDefaultState);
    }

    [Fact]
    public void AStateBuildsItsWidgetsOnceAtItsFirstOpeningOrAheadOfIt()
    {
        var built = new List<string>();
        // Makes a state whose factory notes its id at each call, so the list shows both how often
        // and in what order widgets are built.
        ViewStateConfiguration Counted(string id, bool isDefault = false) =>
            new(id)
            {
                isDefault = isDefault,
                makeWidgets = () =>
                {
                    built.Add(id);
                    return [new Node(id).With(new Widget()).Require<Widget>()];
                },
            };
        var widgets = new ScriptedWidgets();
        var shop = Counted("Shop");
        var machine = Machine(
            widgets,
            new CountingLoadingScreen(),
            Counted("Region", true),
            shop,
            Counted("Unseen"),
            Counted("Ahead")
        );
        _engine.Step();

        // Before the first switch the states are not read yet: that switch builds what it opens itself.
        machine.BuildAhead("Region");
        Assert.Empty(built);
        _engine.Run(machine.SwitchTo("Region"));
        Assert.Equal(["Region"], built);
        // Built ahead of its switch, shown by nothing until it, and not built a second time by it.
        machine.BuildAhead("Ahead");
        // An id that no state has is passed over without an exception, and the list of built
        // states stays as it was.
        machine.BuildAhead("Nowhere");
        Assert.Equal(["Region", "Ahead"], built);
        Assert.Equal(["Region"], widgets.Opened);
        _engine.Run(Task.WhenAll(new[] { "Ahead", "Shop", "Region", "Shop" }.Select(machine.SwitchTo)));

        // Region and Shop are each opened twice but appear once here: later openings reuse the
        // widgets of the first.
        Assert.Equal(["Region", "Ahead", "Shop"], built);
        Assert.Equal(["Region", "Ahead", "Shop", "Region", "Shop"], widgets.Opened);
        // What a state opens is the pool's to take as its instances; a reader of its templates gets trees of its own.
        Assert.All(widgets.Given, widget => Assert.True(widget.Node.IsSpare));
        // Reading the widgets property runs the factory again, which is why Shop appears a second
        // time in the list below.
        var template = Assert.Single(shop.widgets);
        Assert.Equal(["Region", "Ahead", "Shop", "Shop"], built);
        Assert.False(template.Node.IsSpare);
        Assert.DoesNotContain(template, widgets.Given);
    }

    [Fact]
    public void TheNewestValueDecidesWhileAnEnterAnimationPlays()
    {
        var (onNode, onGate) = Gated("On");
        var (offNode, offGate) = Gated("Off");
        var state = new ViewModelState(
            new SingleState(onNode, new WidgetAnimation(onNode.Require<Widget>(), "enter")),
            new SingleState(offNode, new WidgetAnimation(offNode.Require<Widget>(), "enter"))
        );
        var flag = new ReactiveProperty<bool>(true);
        using var subscriptions = new Tolvek.Core.Api.Utils.CompositeDisposable();
        state.Subscribe(new SubscriptionHandler(subscriptions, onNode.Require<Widget>()), flag);
        Assert.True(onNode.ActiveSelf && !offNode.ActiveSelf);

        // The change to false starts Off's enter animation, which waits at its gate. The value is
        // true again before the gate opens, so the late end of that animation must not hide On.
        flag.Value = false;
        flag.Value = true;
        offGate.Open();
        _engine.Step(2);
        Assert.True(onNode.ActiveSelf && !offNode.ActiveSelf);

        // The gate got a fresh task when it was opened, so this second entry waits again and On
        // must stay visible meanwhile.
        flag.Value = false;
        Assert.True(onNode.ActiveSelf, "the old state stays until the new one has entered");
        offGate.Open();
        _engine.Step(2);
        Assert.True(!onNode.ActiveSelf && offNode.ActiveSelf);
        // On is shown at the start and kept after the brief change without its own enter animation
        // ever being played.
        Assert.Equal(0, onGate.Plays);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReleasedCopyIsNotShownByTheShowThatWaitedForIt(bool removeInsteadOfReset)
    {
        var gates = new List<Gate>();
        var list = new AnimatedCollectionContainer();
        _engine.Spawn(new Node("List", Node.Template(() => Item(gates))).With(list));
        list.InitCollection(new[] { "a" });
        _engine.Step();

        ((IReactiveCollectionHandler<object>)list).OnReplace("b", "a", 0);
        if (removeInsteadOfReset)
            ((IReactiveCollectionHandler<object>)list).OnRemove("b", 0);
        else
            ((IReactiveCollectionHandler<object>)list).OnReset();
        // Item adds one gate for each row it builds, so opening the whole list ends whichever hide
        // animation is waiting.
        gates.ForEach(gate => gate.Open());
        _engine.Step(3);

        Assert.DoesNotContain(list.Node.Children, node => node.ActiveSelf);
        // The container must still be usable afterwards: a new collection shows exactly one row,
        // with its own model.
        list.InitCollection(new[] { "c" });
        Assert.Equal(["c"], list.Node.Children.Where(node => node.ActiveSelf).Select(node => node.Require<Row>().Model));
    }

    private ViewStateService Machine(
        ScriptedWidgets widgets,
        CountingLoadingScreen loading,
        params ViewStateConfiguration[] states
    )
    {
        // The null arguments stand for services that the paths tested here do not need; a test
        // that reaches one has to pass a real object.
        var views = new GameViewService(null!, null!, null!);
        return new ViewStateService(
            new RecordingAnalytics(),
            widgets,
            loading,
            views,
            null!,
            new ListedStates(states),
            null!,
            null!,
            null!
        )
        {
            Ignore3D = true,
        };
    }

    /// <summary>
    /// Hands over ready widgets, unlike Counted above, which hands over a factory. The node takes
    /// the state's id, so the names in Opened can be compared with state ids.
    /// </summary>
    private static ViewStateConfiguration State(string id, bool isDefault = false) =>
        new(id) { isDefault = isDefault, widgets = [new Node(id).With(new Widget()).Require<Widget>()] };

    private static (Node Node, Gate Gate) Gated(string name)
    {
        // The id must equal the one given to the WidgetAnimation, "enter" here and "hide" in Item,
        // because that is how the animation is named.
        var gate = new Gate("enter");
        var node = new Node(name).With(new Widget(), gate).Spawn();
        return (node, gate);
    }

    private static Node Item(List<Gate> gates)
    {
        var gate = new Gate("hide");
        gates.Add(gate);
        var widget = new Widget();
        return new Node("Row").With(
            widget,
            gate,
            new Row(),
            new CollectionItemWidget { _hideAnimation = new WidgetAnimation(widget, "hide") }
        );
    }

    private sealed class Row : ReactiveViewModelTemplate<string>
    {
        protected override void Subscribe(SubscriptionHandler subscriptionHandler) { }
    }

    /// <summary>An animation that ends when the test says so.</summary>
    private sealed class Gate(string id) : Component, IWidgetAnimation
    {
        /// <summary>
        /// Shared by the plays since the last Open; replaced on each Open, so opening a gate does
        /// nothing for a play that starts later.
        /// </summary>
        private TaskCompletionSource _played = new();

        public int Plays { get; private set; }

        public string GetId() => id;

        public Task Play()
        {
            Plays++;
            return _played.Task;
        }

        public void Stop() { }

        public void Open()
        {
            _played.TrySetResult();
            _played = new();
        }
    }

    private sealed class ScriptedWidgets : IWidgetsFeature
    {
        public Exception? Failure { get; set; }
        public List<string> Opened { get; } = [];
        public List<Widget> Given { get; } = [];
        public Node? Root => null;

        public Task OpenAsWindowAsync(IEnumerable<Widget> widgets)
        {
            // The check comes before the recording, so a failed opening leaves no trace in Given
            // or Opened.
            if (Failure is not null)
                return Task.FromException(Failure);
            Given.AddRange(widgets);
            Opened.AddRange(widgets.Select(widget => widget.Name));
            return Task.CompletedTask;
        }

        /// <summary>
        /// Windows, world maps and popups land in the same lists, so Opened tells the order of
        /// openings but not their kind.
        /// </summary>
        public Task OpenAsWorldMap(IEnumerable<Widget> widgets) => OpenAsWindowAsync(widgets);

        public Task OpenAsPopupAsync(IEnumerable<Widget> widgets) => OpenAsWindowAsync(widgets);

        public Task CloseAllAsync() => Task.CompletedTask;
    }

    private sealed class CountingLoadingScreen : ILoadingScreen
    {
        /// <summary>
        /// Goes up with each Show and down with each Dispose, so a handle never released leaves it
        /// above zero and one released twice brings it below.
        /// </summary>
        public int Held { get; private set; }

        public ILoading Show()
        {
            Held++;
            return new Handle(this);
        }

        private sealed class Handle(CountingLoadingScreen screen) : ILoading
        {
            public float Progress { get; set; }

            public void Dispose() => screen.Held--;
        }
    }

    private sealed class ListedStates(ViewStateConfiguration[] states) : IContentLoaderFeature
    {
        public Task<T?> Load<T>(string path)
            where T : class => throw new NotSupportedException();

        /// <summary>
        /// The path is ignored and the same states are returned for any request; Cast throws if T
        /// is not a type they have. The other loads throw, so an unexpected one fails the test.
        /// </summary>
        public Task<T[]> LoadAll<T>(string path)
            where T : class => Task.FromResult(states.Cast<T>().ToArray());

        public Task<T> Instantiate<T>(string path, Node? parent)
            where T : class => throw new NotSupportedException();

        public Task<T> InstantiateByInterface<T>(string path, Node? parent)
            where T : class => throw new NotSupportedException();

        public T Instantiate<T>(T resource, Node? parent)
            where T : class => throw new NotSupportedException();

        public Node Instantiate(Template template, Node? parent) => throw new NotSupportedException();
    }
}
