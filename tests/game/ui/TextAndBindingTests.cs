/*
 * Tests typed-out texts, localised captions, a dropdown and an endless list against one view
 * model, Lines, which sits on the root node _screen. The tests spawn their components beneath that
 * node, so that bindings can find the view model above them, then change its properties and read
 * what the component shows. Typing prepares a label with fixed letter delays, and
 * EnglishAndRussian loads a small table in two languages whose Locale the tests switch.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Localization;
using Tolvek.Core.Ui;
using ZodiDovovodez.Ui.Adapters;

namespace Quarrin.Tests.Game.Ui;

public sealed class TextAndBindingTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly Lines _lines = new();
    private readonly Node _screen;

    public TextAndBindingTests() => _screen = _engine.Spawn(new Node("Screen").With(_lines));

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void LettersAppearOneByOneAndAStopWaitsLonger()
    {
        var (label, typing) = Typing(new AnimationTextOneWay { viewModelPropertyName = nameof(Lines.Greeting) }, richText: false);
        _lines.Greeting = "Hello.";
        typing.Connect();
        var ended = 0;
        typing.AnimationEnded += () => ended++;

        _engine.Step();
        typing.ResetAnimation();
        // A reset text is not emptied: the whole line stays in the label inside a fully
        // transparent colour.
        Assert.Equal("<color=#00000000>Hello.</color>", label.Value);
        typing.StartTextAnimation(CancellationToken.None);
        // TryAdd keeps the first time at which each text was seen, so the differences below are
        // the waits between letters.
        var shownAt = new Dictionary<string, double>();
        for (var time = 0.02; time < 1; time += TestEngine.FrameTime.TotalSeconds)
        {
            _engine.Step();
            shownAt.TryAdd(label.Value, time);
        }

        // Each wait ends on the first frame after its delay.
        Assert.InRange(shownAt["H"], 0.05, 0.12);
        // Four letters follow the H at 0.05 each, 0.2 in all, with up to 0.02 of frame rounding
        // per letter. The stop then takes the special delay of 0.5 before it appears.
        Assert.InRange(shownAt["Hello"] - shownAt["H"], 0.2, 0.28);
        Assert.InRange(shownAt["Hello."] - shownAt["Hello"], 0.5, 0.56);
        Assert.Equal(1, ended);
        Assert.False(typing.IsPlay);
    }

    [Fact]
    public void RichTextKeepsItsTagsClosedAndCancellingShowsTheWhole()
    {
        var (label, typing) = Typing(new AnimationTextOneWay { viewModelPropertyName = nameof(Lines.Greeting) }, richText: true);
        // With this on, the letters still to come are kept in the label as transparent text, as
        // the expected value below shows.
        typing.IsPredictWordLength = true;
        _lines.Greeting = "<b>Hi</b> you";
        typing.Connect();
        using var cancel = new CancellationTokenSource();
        _engine.Step();

        typing.StartTextAnimation(cancel.Token);
        _engine.StepUntil(() => label.Value != "");
        // After one letter the open bold tag is closed before the hidden part, and its original
        // closing tag is left out of that part, so the markup stays balanced.
        Assert.Equal("<b>H</b><color=#00000000>i you</color>", label.Value);
        // Cancelling does not leave the text half typed: one frame later the label holds the full
        // line with its own tags.
        cancel.Cancel();
        _engine.Step();

        Assert.Equal("<b>Hi</b> you", label.Value);
        Assert.Contains(_engine.Logged, entry => entry.Message == "Text animation canceled!");
    }

    [Fact]
    public void ALocalisedTypingTakesItsArgumentsFromTheViewModel()
    {
        var (_, typing) = Typing(
            new AnimationText { _localizationKey = "{0} x{1}", _viewModelPropertyName = ["Greeting", "Count"] },
            false
        );
        _lines.Greeting = "coal";
        _lines.Count = 3;
        typing.Connect();
        typing.FinishAnimation();
        Assert.Equal("coal x3", typing.Node.Require<Text>().Value);

        _lines.Count = 4;
        // Finishing again reads the view model afresh, so the new count appears without a second
        // Connect.
        typing.FinishAnimation();
        Assert.Equal("coal x4", typing.Node.Require<Text>().Value);
    }

    [Fact]
    public void ATypedTextSpeaksANewLanguageAtOnceWhetherHiddenOrWhole()
    {
        var localization = EnglishAndRussian();
        var (label, typing) = Typing(
            new AnimationText { _localizationKey = "snow", _viewModelPropertyName = [nameof(Lines.Greeting)] },
            richText: true
        );
        // The argument is itself a key, so it is translated along with the sentence: "town"
        // becomes the city's name in the current language.
        _lines.Greeting = "town";
        typing.Connect();

        typing.ResetAnimation();
        // No engine step follows the change of Locale; the label must be right immediately, and
        // still hidden.
        localization.Locale = "Russian";
        Assert.Equal("<color=#00000000>Снег над Балтимором!</color>", label.Value);

        typing.FinishAnimation();
        localization.Locale = "English";
        Assert.Equal("Snow over Baltimore!", label.Value);

        // A change of the view model still waits for the next typing, and a disconnected text no longer follows the language.
        _lines.Greeting = "Annapolis";
        Assert.Equal("Snow over Baltimore!", label.Value);
        typing.Disconnect();
        localization.Locale = "Russian";
        Assert.Equal("Snow over Baltimore!", label.Value);
    }

    [Fact]
    public void ACountdownThatStandsStillFollowsANewLanguage()
    {
        var localization = EnglishAndRussian();
        var label = new Text();
        var caption = new LocalizedProperty { LocalizationKey = "left" };
        new Node("Countdown").With(label, caption).Spawn(_screen);
        var format = new TimeSpanToStringFormattedTo2OptionsAdapterOptions
        {
            defaultFormat = "{0}",
            ranges = [new(int.MinValue, 0, "over")],
        };

        new FormattedTimeSpanProperty(caption, format).UpdatePropertyValue(TimeSpan.Zero);
        Assert.Equal("Left: ending", label.Value);
        // The property is not updated again, so the new text can come only from the change of
        // language.
        localization.Locale = "Russian";
        Assert.Equal("Осталось: завершается", label.Value);
    }

    [Fact]
    public void ADropdownFollowsANewListOfOptions()
    {
        _lines.Options = ["low", "high"];
        _lines.Chosen = "high";
        var dropdown = new Dropdown();
        new Node("Quality")
            .With(
                dropdown,
                new DropdownBindingWithChangedOptions
                {
                    ViewModelOptionsPropertyName = nameof(Lines.Options),
                    ViewModelSelectionPropertyName = nameof(Lines.Chosen),
                }
            )
            .Spawn(_screen);
        Assert.Equal(1, dropdown.Value);

        // The selection is kept by value, not by position: "high" was at index 1 and is at index 2
        // in the new list.
        _lines.Options = ["low", "medium", "high"];
        Assert.Equal(["low", "medium", "high"], dropdown.Options);
        Assert.Equal(2, dropdown.Value);
    }

    [Fact]
    public void AnEndlessListWrapsItsItemsRound()
    {
        _lines.Stops = ["a", "b", "c", "d", "e"];
        // The scroll view is switched off, so that the test alone moves the content.
        var content = new Node("Content");
        var viewport = new Node("Viewport", content);
        var scroll = new ScrollView
        {
            Horizontal = true,
            MovementType = MovementType.Elastic,
            Enabled = false,
        };
        var scrolling = new Node("Scroll", viewport).With(scroll);
        (scroll.Content, scroll.Viewport) = (content.Rect(), viewport.Rect());
        var list = new EndlessCollectionBinding
        {
            scrollRect = scroll,
            ViewModelPropertyName = nameof(Lines.Stops),
            Templates = { [typeof(string)] = () => new Node("Stop") },
        };
        content.With(list);
        new Node("Canvas", scrolling).With(new Canvas()).Spawn(_screen);
        scroll.Rect().Size = new(300, 100);
        viewport.Rect().Size = new(300, 100);
        // The items are placed by hand from -400 to 400, 200 apart. Moving the content by 250 puts
        // them at -150 to 650, so the last is far outside a viewport 300 wide and is moved to the
        // front.
        for (var i = 0; i < 5; i++)
            content.Children[i].Rect().AnchoredPosition = new(200 * i - 400, 0);
        var wrapped = 0;
        list.ViewCollectionChanged += () => wrapped++;

        content.Rect().AnchoredPosition = new(250, 0);
        // The disabled scroll view does not report the move, so its event is raised by hand.
        scroll.OnValueChanged.Invoke(Vector2.Zero);

        // The binding replaces the elastic movement set above, since a list without ends has no
        // edge to spring back to.
        Assert.Equal(MovementType.Unrestricted, scroll.MovementType);
        Assert.Equal("e", content.Children[0].Require<ItemView>().ViewModel);
        _lines.Stops.Add("f");
        Assert.Equal(6, content.Children.Count);
        // One wrap is counted, and adding "f" creates a sixth child without raising the event
        // again.
        Assert.Equal(1, wrapped);
    }

    private LocalizationService EnglishAndRussian()
    {
        const string rows = """
            [{"$type":"Tolvek.Core.Optional.Localization.LocaleConfigData, Tolvek.Core","Id":"localeEnglish","DeviceLanguage":"English",
              "Keys":{"snow":"Snow over {0}!","town":"Baltimore","left":"Left: {0}","over":"ending"}},
             {"$type":"Tolvek.Core.Optional.Localization.LocaleConfigData, Tolvek.Core","Id":"localeRussian","DeviceLanguage":"Russian",
              "Keys":{"snow":"Снег над {0}!","town":"Балтимором","left":"Осталось: {0}","over":"завершается"}}]
            """;
        var config = new ConfigService(new BinaryConfig(new TextAsset(rows)));
        // The table has to be loaded before the service is built on it; the explicit Locale then
        // gives the tests a known starting language.
        _engine.Run(config.Initialize());
        return new LocalizationService(config) { Locale = "English" };
    }

    private (Text Label, T Typing) Typing<T>(T typing, bool richText)
        where T : AnimationTextBase
    {
        // The timing test relies on these values: 0.05 for a letter, and 0.5 for a character
        // listed in SpecialChars.
        typing.LetterSpawnDelay = 0.05f;
        typing.SpecialCharSpawnDelay = 0.5f;
        typing.SpecialChars = ['.'];
        var label = new Text { RichText = richText };
        new Node("Label").With(label, typing).Spawn(_screen);
        return (label, typing);
    }

    private sealed class Lines : ViewModelBehaviour
    {
        public string? Greeting
        {
            get;
            set => SetField(ref field, value);
        }

        public int Count
        {
            get;
            set => SetField(ref field, value);
        }

        public string[] Options
        {
            get;
            set => SetField(ref field, value);
        } = [];

        /// <summary>
        /// Raises no change of its own, so the dropdown test sees the selection move only because
        /// Options was replaced.
        /// </summary>
        public string? Chosen { get; set; }

        /// <summary>
        /// Changes are announced by the list itself, so an item is added to it in place rather than
        /// by setting the property.
        /// </summary>
        public ObservableList<string> Stops { get; set; } = [];
    }
}
