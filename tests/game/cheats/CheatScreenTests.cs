/*
 * Exercises the cheat screen on live views built from the real templates, with a service that
 * knows the nested Tools and Hidden classes and CheatSettings. The constructor registers the
 * templates, binds the service, shows the screen and fills it, so a test starts on the main page.
 * Tests then press buttons or set field values and read the result from the views, or from the
 * Tools instance the service holds. A page opened by a button is read only after an engine step.
 */
using Quarrin.Content.Screens.Cheats;
using Tolvek.Core.Cheats;
using Tolvek.Core.Cheats.Api;

namespace Quarrin.Tests.Game.Cheats;

/// <summary>The cheat screen as the game builds it from its templates: pages, buttons and the controls of each kind of entry.</summary>
public sealed class CheatScreenTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly CheatScreenView _screen;
    /// <summary>
    /// The order of this list matters: Tools gives the first main page button and the first
    /// registered group, CheatSettings the last button, and the tests reach them with First() and
    /// Last().
    /// </summary>
    private readonly ExtendedCheatService _service = new(() => [typeof(Tools), typeof(CheatSettings), typeof(Hidden)]);

    /// <summary>
    /// The service gets the container before RegisterCheats runs, and the screen is initialized
    /// before it is given cheats to display. The closing Step lets the engine run once over the new
    /// views before a test reads them.
    /// </summary>
    public CheatScreenTests()
    {
        CheatScreens.Register();
        _engine.Container.BindAll<ExtendedCheatService>().FromInstance(_service);
        _service.SetInjectionBinder(_engine.Container);
        var root = CheatScreens.Root.Instantiate<CheatsRootView>();
        _screen = root.Screen;
        _screen.Initialize(null, new CheatViewBuilder(), show: true);
        _screen.DisplayCheats(_service.RegisterCheats(null));
        _engine.Step();
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void EveryTemplateIsWiredInFullAndStandsForItsOwnViewClass()
    {
        var config = Assets.Load<CheatViewConfig>(CheatViewConfig.Path)!;
        // Takes the concrete view class found on each built template. Two templates carrying the
        // same class would make the distinct count smaller than the full count.
        var types = config._views.Select(template => template!.Build().Get<CheatViewBase>()!.GetType()).ToList();

        Assert.Equal(types.Count, types.Distinct().Count());
        Assert.All(config._views, template => Assert.Empty(ScreenWiring.Unwired(template!.Build())));
        Assert.Empty(ScreenWiring.Unwired(CheatScreens.Root.Build()));
        Assert.Empty(_engine.TakeErrors());
    }

    [Fact]
    public void TheMainPageHasAButtonForEachShownClassAndAClassPageHasTheBackButton()
    {
        // Three classes are registered but two buttons appear, because Hidden carries
        // HideCheatView.
        Assert.Equal(["Tools", "Cheat Settings"], _screen._mainPageView.Buttons.Values.Select(button => button.Text));
        Assert.False(_screen._backButton.Node.ActiveSelf);

        _screen._mainPageView.Buttons.Values.First().OnClick.Invoke();
        _engine.Step();
        Assert.IsType<CheatPageView>(_screen.ActivePage);
        Assert.True(_screen._backButton.Node.ActiveSelf);
        Assert.False(_screen._mainPageView.IsActive);

        // No engine step follows this press, so the return to the main page must be complete when
        // the click handler returns.
        _screen._backButton.OnClick.Invoke();
        Assert.Same(_screen._mainPageView, _screen.ActivePage);
        Assert.False(_screen._backButton.Node.ActiveSelf);
    }

    [Fact]
    public void CloseHidesTheScreenAndTellsSo()
    {
        // Starts as null so that an event that was never raised fails the last assertion, which
        // accepts false but not null.
        bool? shown = null;
        _screen.OnShow += value => shown = value;

        _screen._closeButton.OnClick.Invoke();

        Assert.False(_screen.IsActive);
        Assert.False(shown);
    }

    [Fact]
    public void AnOperationCallsItsMethodOnlyWhenEveryInputIsValid()
    {
        var operation = Open<CheatOperationView>();
        var tools = Registered();
        var inputs = operation._inputFields.Cast<CheatTextInputView>().ToList();
        Assert.Equal([CheatInputKind.Integer, CheatInputKind.Text], inputs.Select(input => input.Kind));

        // Untouched fields leave the integer empty, so Give is not called, and "five" is refused
        // as well. With "5" the call goes through as (5, ""), which shows that an empty text input
        // counts as valid.
        operation.Apply();
        Assert.Empty(tools.Calls);
        inputs[0]._inputField.Value = "five";
        operation.Apply();
        Assert.Empty(tools.Calls);
        inputs[0]._inputField.Value = "5";
        operation.Apply();
        Assert.Equal([(5, "")], tools.Calls);
    }

    /// <summary>A selected input's label stands twice as tall and raised by its own height; the one left goes back to its place.</summary>
    [Fact]
    public void AnInputsLabelRisesAndGrowsWhileTheInputIsSelected()
    {
        var inputs = Open<CheatOperationView>()._inputFields;
        var labels = inputs.Select(input => input._cheatNameContainer!).ToList();
        var (place, size) = (labels[0].AnchoredPosition, labels[0].SizeDelta);
        // With a height of zero, the raised and doubled label would equal the resting one and the
        // checks below would prove nothing.
        Assert.True(size.Y > 0);

        Input.Select(inputs[0].Node);
        Assert.Equal(
            (place + new Vector2(0, size.Y), size with { Y = size.Y * 2 }),
            (labels[0].AnchoredPosition, labels[0].SizeDelta)
        );

        // The pointer press alone has to move the selection: it selects the second input, and the
        // first label drops back to the place and size taken at the start.
        inputs[1].OnPointerDown(default);
        Assert.Equal(inputs[1].Node, Input.Selected);
        Assert.Equal((place, size), (labels[0].AnchoredPosition, labels[0].SizeDelta));
        Assert.Equal(size.Y * 2, labels[1].SizeDelta.Y);
    }

    [Fact]
    public void AToggleShowsItsGetterAndFollowsItsListener()
    {
        // Opens the CheatSettings page, which must hold exactly one toggle for Single() to
        // succeed. The press has to reach ShowOnStart on the service as well as the view.
        _screen._mainPageView.Buttons.Values.Last().OnClick.Invoke();
        _engine.Step();
        var toggle = _screen.ActivePage!.Node.GetAllInChildren<CheatToggleView>().Single();
        Assert.False(toggle.IsOn);

        toggle.Press();

        Assert.True(toggle.IsOn);
        Assert.True(toggle._toggleOn.ActiveSelf);
        Assert.True(_service.ShowOnStart);
    }

    [Fact]
    public void ASearchableDropdownOffersWhatContainsTheLowerCasedFilter()
    {
        var search = Open<CheatSearchableDropdownView>();

        // Find receives "ab". "Abbey" and "cabin" contain it when case is ignored, while "Dock"
        // does not and drops out.
        search._inputField.Value = "Ab";

        Assert.Equal(["Abbey", "cabin"], search.Offered);
        Assert.Equal("ab", Registered().Filter);
    }

    [Fact]
    public void ADropdownSelectionIsKeptWithinItsOptions()
    {
        var dropdown = Open<CheatDropdownView>();

        // Picked asks for index 10 among three options, so the selection ends on the last one,
        // index 2.
        Assert.Equal(2, dropdown._dropdown.Value);
    }

    [Fact]
    public void AMessageIsHiddenWhileItHasNoType()
    {
        var message = Open<CheatMessageView>();
        Assert.False(message.Node.ActiveSelf);

        Registered().Message = new(CheatMessageTypes.Warning, "Careful");
        // The page is already open when Message changes, so the view has to be refreshed to pick
        // up the new type and text.
        message.Refresh();

        Assert.True(message.Node.ActiveSelf);
        Assert.True(message._warningStyle!.ActiveSelf);
        Assert.False(message._errorStyle!.ActiveSelf);
        Assert.Equal("Careful", message._dataText.Value);
    }

    /// <summary>
    /// Opens the Tools page and finds its one view of the given kind. Inactive nodes are included
    /// because the message view starts hidden. Single() throws on none or several, so a second
    /// entry of a kind in Tools would break the tests that open that kind.
    /// </summary>
    private T Open<T>()
        where T : CheatEntryView
    {
        _screen._mainPageView.Buttons.Values.First().OnClick.Invoke();
        _engine.Step();
        return _screen.ActivePage!.Node.GetAllInChildren<T>(includeInactive: true).Single();
    }

    /// <summary>
    /// Gives the object the service itself created, the one whose methods the views call, so its
    /// recorded state shows what a press did.
    /// </summary>
    private Tools Registered() => (Tools)_service.CheatGroupsRegister.Keys.First().Instance;

    [CheatClass("Tools")]
    public sealed class Tools
    {
        internal List<(int, string)> Calls { get; } = [];
        internal string? Filter { get; private set; }
        internal CheatMessageData Message { get; set; } = new(CheatMessageTypes.None, "");

        [CheatMethod("Give", CheatMethodTypes.Operation)]
        public void Give(int amount, string note) => Calls.Add((amount, note));

        /// <summary>
        /// Places supplies the options through the dependency below, and the text typed in the view
        /// arrives here as the filter.
        /// </summary>
        [CheatMethod("Find", CheatMethodTypes.SearchableDropdown)]
        [CheatDependencies(nameof(Places))]
        public void Find(string filter) => Filter = filter;

        [CheatMethod("Pick", CheatMethodTypes.Dropdown)]
        [CheatDependencies(nameof(Picked))]
        public void Pick(int index) { }

        [CheatMethod("", CheatMethodTypes.DataGetter)]
        [HideCheatView]
        public DropdownData Places() => new(0, [new("Abbey"), new("cabin"), new("Dock")]);

        [CheatMethod("", CheatMethodTypes.DataGetter)]
        [HideCheatView]
        public DropdownData Picked() => new(10, [new("one"), new("two"), new("three")]);

        [CheatMethod("Note", CheatMethodTypes.Message)]
        public CheatMessageData Say() => Message;
    }

    [CheatClass("Hidden")]
    [HideCheatView]
    public sealed class Hidden;
}
