/*
 * Tests windows under a root, a manager that shows windows provided by a scene, and the change
 * events of view models. Root spawns windows built by Window or Popup and steps a frame, after
 * which they can be opened and closed by name. Showing joins the names of the active windows into
 * one string, which the tests compare after each action. The nested Timetable serves both as a
 * window for the manager and as a view model with one property.
 */
using System.Collections.ObjectModel;
using Tolvek.Core;
using Tolvek.Core.Ui;
using Tolvek.Engine.Animation;

namespace Quarrin.Tests.Framework.Ui;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// The logger is bound under the key "UiManager" before a test spawns the manager, and with the
    /// Error level.
    /// </summary>
    private readonly TestEngine _engine = new(container =>
        container.Bind<ISimpleLogger>().WithKey("UiManager").FromInstance(new NamedSimpleLogger("UiManager", LogLevel.Error))
    );

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(WindowOpenMethod.OpenOnTop, "ABC")]
    [InlineData(WindowOpenMethod.ClosePrevious, "AC")]
    [InlineData(WindowOpenMethod.CloseAll, "C")]
    public void TheOpenMethodDecidesWhatStaysOpen(WindowOpenMethod method, string open)
    {
        var root = Root(Window("A"), Window("B"), Window("C"));
        root.GetWindow("A").Open();
        root.GetWindow("B").Open();

        // A and B are open when C is asked for: on top keeps both, closing the previous one
        // removes only B, and closing all leaves C alone.
        Assert.True(root.OpenWindow("C", method).IsCompletedSuccessfully);

        Assert.Equal(open, Showing(root));
    }

    [Fact]
    public void PopupsOfOneGroupTakeTurnsInRequestOrder()
    {
        var root = Root(Popup("A", "news"), Popup("B", "news"), Popup("C", "news"), Popup("D", "other"));
        // The requests come in the order A, C, B, which differs from the order of the windows, so
        // the test can tell a queue from a scan. D belongs to another group and does not wait.
        foreach (var name in "ACBD")
            root.GetWindow($"{name}").Open();

        foreach (var (showing, closed) in new[] { ("AD", "A"), ("CD", "C"), ("BD", "B") })
        {
            _engine.Step(2);
            Assert.Equal(showing, Showing(root));
            // Closing the popup on show lets the next of its group in, which is checked after the
            // next two frames.
            root.GetWindow(closed).Close();
        }
    }

    [Fact]
    public void AWindowStaysForItsClosingAnimation()
    {
        var transition = new AnimatorTransitionExtension
        {
            animator = _engine.Spawn(new Animator()),
            openTriggerName = "Open",
            closeTriggerName = "Close",
            closeDuration = 0.3f,
        };
        var root = Root(Window("A", transition));
        root.GetWindow("A").Open();

        root.GetWindow("A").GetView<CloseWindowViewModel>()!.CloseWindow();
        // The window closes 0.3 after the request: it is still there at 0.25 and gone at 0.4.
        _engine.Play(0.25);
        Assert.Equal("A", Showing(root));
        _engine.Play(0.15);

        Assert.Equal("", Showing(root));
    }

    [Fact]
    public void TheManagerShowsAProvidedWindowAndHidesItWhenItCloses()
    {
        var manager = _engine.Spawn(new UiWindowManager());
        // No scene provides the window yet, so the task fails; the logged errors are taken away
        // before the test goes on.
        Assert.True(manager.ShowInstanceAsync<Timetable>().IsFaulted);
        _engine.TakeErrors();
        var timetable = _engine.Spawn(new Timetable());
        timetable.Node.SetActive(false);
        Scenes.Register("Main", () => []);
        var load = Scenes.Load("Main");
        // The binding is added after the load is asked for but before it is run, which is how the
        // window gets into the scene's container for the manager to find.
        load.ExtraBindings = container => container.BindInstance(timetable);
        _engine.Run(load.Task);

        Assert.True(_engine.Run(manager.ShowInstanceAsync<Timetable>()).Node.ActiveSelf);
        timetable.CallClose();

        Assert.False(timetable.Node.ActiveSelf);
    }

    [Fact]
    public void AViewModelAnnouncesRealChangesAfterStoringThem()
    {
        var timetable = new Timetable();
        List<string> heard = [];
        // The handler reads the property itself, so it would hear the old value if the event came
        // before the value was stored.
        timetable.PropertyChanged += (_, change) => heard.Add($"{change.PropertyName}={timetable.Platform}");

        timetable.Platform = 9;
        // The same value again raises nothing, which keeps bindings from doing needless work.
        timetable.Platform = 9;

        Assert.Equal(["Platform=9"], heard);
    }

    [Fact]
    public void SyncingReusesViewModelsAndFillsNewOnesBeforeAddingThem()
    {
        var first = new Timetable();
        ObservableCollection<Timetable> rows = [first];
        List<int> added = [];
        // Removals have no new items, so they add nothing to the list.
        rows.CollectionChanged += (_, change) =>
            added.AddRange(change.NewItems?.Cast<Timetable>().Select(row => row.Platform) ?? []);
        void Sync(params int[] platforms) =>
            platforms.SyncViewCollection(rows, () => new Timetable(), (platform, row) => row.Platform = platform);

        // The first row is reused for 1 without an add. 2 and 3 get new rows, and those are heard
        // with their numbers, so they were filled before they joined the collection.
        Sync(1, 2, 3);
        // One value for three rows keeps the first, now 7, and removes the others.
        Sync(7);

        Assert.Equal([2, 3], added);
        Assert.Equal([first], rows);
        Assert.Equal(7, first.Platform);
    }

    /// <summary>
    /// The names come in the order in which the root lists its windows, not in the order of
    /// opening: A and D open read "AD" whichever came first.
    /// </summary>
    private static string Showing(UIRoot root) =>
        string.Concat(root.Windows.Where(window => window.Node.ActiveSelf).Select(window => window.Name));

    private static UIWindow Popup(string name, string group) => Window(name, new PopupExtension { groupID = group });

    /// <summary>
    /// The extensions are added to the node as components and also handed to the window, which
    /// needs both; the view model is there so that a test can close the window through its view.
    /// </summary>
    private static UIWindow Window(string name, params WindowExtension[] extensions)
    {
        var node = new Node(name).With(extensions);
        return node.Add(new UIWindow { Extensions = extensions, Views = [node.Add<CloseWindowViewModel>()] });
    }

    private UIRoot Root(params UIWindow[] windows)
    {
        var node = new Node("Root", [.. windows.Select(window => window.Node)]);
        var root = node.Add(
            new UIRoot
            {
                Windows = windows,
                RootExtensions = [node.Add<PopupRootExtension>()],
                AutoInit = true,
            }
        );
        // The root sets itself up once it is spawned, because of AutoInit, so windows are opened
        // only after this and the step below.
        _engine.Spawn(node);
        _engine.Step();
        return root;
    }

    private sealed class Timetable : UiWindowBase
    {
        public int Platform
        {
            get;
            set => SetField(ref field, value);
        }
    }
}
