/*
 * Checks the theme's pieces on a running engine: layout at several screen sizes, the height and
 * place of windows, bindings, clicks and icons. Most tests build a window, pass it to Show, which
 * spawns it on a page and lets half a second go by, and then read the areas of its named parts.
 * Changes to the tree or the input are followed by a step or a longer play before anything is
 * measured, since layout is checked as a frame leaves it. Screen areas have Y pointing up, so the
 * top of a window is the Max.Y of its area.
 */
using Quarrin.Content.Theme;
using Tolvek.Widgets;
using Tolvek.Widgets.Api;
using static Quarrin.Content.Theme.Pieces;

namespace Quarrin.Tests.Content.Theme;

public sealed class ThemeTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The sizes are a small wide screen, a square one and a very wide one, so a layout that fits
    /// just one shape fails.
    /// </summary>
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    public void EveryPiecePaintsAndKeepsItsTextInsideItselfAndOnTheScreen(int width, int height)
    {
        Screen.Resize(width, height);
        var pages = _engine.Spawn(new Node("Pages", ThemeSample.Hud(), ThemeSample.Orders(), ThemeSample.Settings()));
        _engine.Play(0.5);
        // Nothing is asserted about the painting itself; a piece that cannot be painted fails the
        // test by throwing.
        using var painter = new UiPainter();
        painter.Refresh();

        // Text inside a scroll view may rightly lie outside the visible area, so it is not
        // checked.
        var texts = pages.GetAllInChildren<Text>().Where(text => text.Node.GetInParent<ScrollView>() is null);
        // Selecting the values makes a failure list the offending texts. Only the centre of a text
        // has to lie in the safe area, while Overflows covers its fit within its own box.
        Assert.Empty(
            texts
                .Where(text => text.Overflows || !Screen.SafeArea.Contains(text.Rect.ScreenArea.Center))
                .Select(text => text.Value)
        );
    }

    [Fact]
    public void AWindowGrowsWithItsListUntilThatMustScroll()
    {
        var window = Show(Window(null, "Depot", Scroll(Column(Strip("Row", Title("Train"))).Out(out Node list), out var scroll)));
        // With a single row the viewport is as tall as its content, so there is nothing to scroll.
        // The check against 60 rules out that both are equal only because nothing was laid out.
        Assert.Equal(scroll.Content.Height, scroll.Viewport.Height, 0.1);
        Assert.True(scroll.Content.Height > 60);

        list.Put([.. Enumerable.Range(0, 30).Select(_ => Strip("Row", Title("Train")))]);
        _engine.Step();
        Assert.Equal(Metrics.LargestWindow.Y, window.Part("Frame").Rect().Height);
        Assert.True(scroll.Content.Height > 2 * scroll.Viewport.Height);
    }

    /// <summary>
    /// Uses two layers, 0 for views and 20 for popups, and windows of 30 rows that always want more
    /// height than they get, so the height of the frame tells which room the window was given. The
    /// HUD marks its counters with CountersAbove; the clan view has no such mark.
    /// </summary>
    [Fact]
    public void AWindowStandsBelowTheCountersBehindItAndInTheMiddleOverAViewThatTakesTheHudsPlace()
    {
        Screen.Resize(1920, 1080);
        var pool = new WidgetsPool();
        var layer = Node.Template(() => new Node("Layer").With(new Canvas(), new WidgetsLayer { Pool = pool })).Hidden();
        var root = new WidgetsRoot { widgetsPool = pool, layerTemplate = layer.Require<WidgetsLayer>() };
        _engine.Spawn(Page("Widgets", 10, new Node("Pool").With(pool), layer).With(root));
        // The layers can be fetched only once the root is spawned, as the shared Widgets reference
        // is read here without a check for null.
        var (views, popups) = (Tolvek.Widgets.Utils.Widgets!.GetLayer(0), Tolvek.Widgets.Utils.Widgets.GetLayer(20));
        Widget Template(string name, Func<Node> build) =>
            Node.Template(() => Group(name, build()).With(new Widget())).Require<Widget>();
        Node Tall(string title) =>
            Window(null, title, Scroll(Column([.. Enumerable.Range(0, 30).Select(_ => Strip("Row", Title("Train")))])));
        var hud = Template(
            "Hud",
            () => Row(Counter("soft")).With(new WindowRoom.CountersAbove()).Anchor(Place.TopRight, 36, 34).Named("Counters")
        );
        var (clan, message) = (Template("Clan", () => Tall("Clan")), Template("Message", () => Tall("Message")));
        _engine.Step();

        // Runs the showing to its end and lets the opening play out. Single also demands that the
        // new widget has replaced the one shown before in that layer.
        Node Open(IWidgetsLayer shown, Widget widget)
        {
            _engine.Run(shown.ShowWidgetsAsync([widget]));
            _engine.Play(0.5);
            return shown.Active.Single().Node;
        }
        Rect Frame(IWidgetsLayer shown, Widget widget) => Open(shown, widget).Part("Frame").Rect();
        // Looks the counters up in the view that is active at the time, so it can be called only
        // while the HUD is showing.
        void Below(Rect frame)
        {
            var counters = views.Active.Single().Node.Part("Counters").Rect();
            Assert.False(frame.ScreenArea.Overlaps(counters.ScreenArea));
            Assert.Equal(Metrics.LargestWindowBelowCounters, frame.Height, 0.1);
        }
        void Middle(Rect frame)
        {
            Assert.Equal(Metrics.LargestWindow.Y, frame.Height, 0.1);
            Assert.Equal(new Vector2(960, 540), frame.ScreenArea.Center);
        }

        Open(views, hud);
        Below(Frame(popups, message));
        _engine.Run(popups.HideWidgetsAsync());
        // Its first instance is built while the HUD still shows, and its later ones are taken from the pool.
        Middle(Frame(views, clan));
        // The message that stood below the counters before now gets the full height, because the
        // view behind it has no counters.
        Middle(Frame(popups, message));
        _engine.Run(popups.HideWidgetsAsync());
        Open(views, hud);
        Middle(Frame(views, clan));
    }

    [Fact]
    public void AWindowHoldsItsTopWhileItsContentChangesAndOpensInTheMiddleOfItsRoomEachTime()
    {
        Screen.Resize(1920, 1080);
        var window = Show(Window(null, "Depot", Column(Strip("Row", Title("Train"))).Out(out Node list)));
        var frame = window.Part("Frame").Rect();
        Assert.Equal(540, frame.ScreenArea.Center.Y, 0.5);
        var top = frame.ScreenArea.Max.Y;

        // Content that grows under a shown window pushes its foot down, not its top up, from the first frame that shows it.
        list.Put(Strip("Row", Title("Train")), Strip("Row", Title("Train")));
        // A single step comes first so that a jump lasting just one frame is caught; the longer
        // play after it catches a slow drift.
        _engine.Step();
        Assert.Equal(top, frame.ScreenArea.Max.Y, 0.5);
        _engine.Play(0.2);
        Assert.Equal(top, frame.ScreenArea.Max.Y, 0.5);
        Assert.True(frame.ScreenArea.Center.Y < 539, $"the window grew about its middle, {frame.ScreenArea}");

        // Shown again, with less in it, it stands in the middle of its room again, not where its old top held it; so too where
        // what it shows is filled in while it opens.
        window.SetActive(false);
        _engine.Step();
        // The list is copied because destroying a row changes the children being walked.
        foreach (var row in list.Children.Skip(1).ToList())
            row.DestroyNow();
        window.SetActive(true);
        _engine.Play(0.5);
        Assert.Equal(540, frame.ScreenArea.Center.Y, 0.5);
        window.SetActive(false);
        _engine.Step();
        window.SetActive(true);
        _engine.Step();
        // Only one frame has passed since the window was shown, so it is still opening and these
        // rows centre it anew. The same two rows pushed the foot down earlier, when the opening
        // was over.
        list.Put(Strip("Row", Title("Train")), Strip("Row", Title("Train")));
        _engine.Play(0.5);
        Assert.Equal(540, frame.ScreenArea.Center.Y, 0.5);
    }

    /// <summary>
    /// The model starts with 1 sent of 4, which gives a fill of 0.25. Send begins hidden and
    /// appears only because its binding finds a total above zero; a click on it raises the count to
    /// 2. The title bar must not close the window, while the point (5, 5) lies outside it, on the
    /// backdrop.
    /// </summary>
    [Fact]
    public void ClicksReachTheViewModelAndOnlyTheBackdropCloses()
    {
        var model = new Model();
        var window = Show(
            Window(
                    null,
                    "Depot",
                    ProgressBar(Tone.Busy, out var fill).BindFill(nameof(Model.Sent), nameof(Model.Total)),
                    ActionButton("Send", Tone.Act)
                        .OnClick(nameof(Model.Send))
                        .Hidden()
                        .BindActive<int>(nameof(Model.Total), total => total > 0)
                )
                .OnClose(nameof(Model.Close))
                .With(model)
        );
        Assert.Equal(0.25f, fill.FillAmount);

        Click(window.Part("Send").Rect().ScreenArea.Center);
        Click(window.Part("TitleBar").Rect().ScreenArea.Center);
        Assert.Equal((2, false), (model.Sent, model.Closed));
        Click(new(5, 5));
        Assert.True(model.Closed);
    }

    [Fact]
    public void ADropdownOpensOverItsWindowAndClosesOnAChoice()
    {
        var window = Show(Dialog("Language", Choice(out var dropdown)));
        dropdown.Options = ["English", "Русский"];
        Click(dropdown.Rect.ScreenArea.Center);
        // The open list is found under the window, and its entry goes by the name of the option's
        // text.
        Click(window.Part("Русский").Rect().ScreenArea.Center);
        Assert.Equal(("Русский", false), (dropdown.Caption!.Value, dropdown.IsOpen));
    }

    [Fact]
    public void EveryIconIsAnAssetThatCanBeRead()
    {
        Icons.Register();
        // Assert.All passes on an empty list, so this line keeps the next one from proving
        // nothing.
        Assert.NotEmpty(Icons.All);
        Assert.All(Icons.All, icon => Assert.True(Sprite.Load(Icons.Folder + icon.Name)!.Size is { X: > 0, Y: > 0 }));
    }

    /// <summary>
    /// Returns the window and not the page, so that later searches for parts begin at the window.
    /// </summary>
    private Node Show(Node window)
    {
        _engine.Spawn(Page("Page", 0, window));
        _engine.Play(0.5);
        return window;
    }

    /// <summary>
    /// The press and the release both come before the step, so a whole click falls within one
    /// frame.
    /// </summary>
    private void Click(Vector2 point)
    {
        Input.MovePointer(point);
        Input.PressPointer();
        Input.ReleasePointer();
        _engine.Step();
    }

    private sealed class Model : Component
    {
        public int Sent { get; private set; } = 1;
        public int Total => 4;
        public bool Closed { get; private set; }

        public void Send() => Sent++;

        public void Close() => Closed = true;
    }
}
