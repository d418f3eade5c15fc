/*
 * Builds the node trees of the cheat screen and connects them to the cheat views. Register places
 * a view configuration under its path, holding a template for each page, button and entry builder,
 * while Root wraps the window that holds them and the benchmark overlay. An entry builder makes
 * its view, passes its control to Entry for the shared card and name, and fills in the view's
 * fields. The boolean and text inputs skip Entry and take their label from InputName instead.
 */
using Quarrin.UI.Back;
using Tolvek.Core.Cheats;
using Tolvek.Core.Cheats.Api;

namespace Quarrin.Content.Screens.Cheats;

/// <summary>
/// The developer's cheat screen: a plate over everything with a back and a close button, the main page of class buttons, and one
/// template for each kind of entry. Cheat texts stand as the cheat classes write them, never as text keys.
/// </summary>
public static class CheatScreens
{
    /// <summary>
    /// Width of the scrolled content, from which the others are derived: the plate is 80 wider,
    /// 1180, and the cards and class buttons are 40 narrower, 1060.
    /// </summary>
    private const float Width = 1100;
    /// <summary>
    /// Size of an input's name tag at rest; the slot that holds it is as wide but two and a half
    /// times as high.
    /// </summary>
    private const float InputNameWidth = 200;
    private const float InputNameHeight = 30;

    /// <summary>
    /// The configuration is made inside the lambda, not by this call. The cast gives the list of
    /// method names a delegate type, without which Select could not tell what its items are. A new
    /// kind of entry needs its builder added to this list as well as written below.
    /// </summary>
    public static void Register() =>
        Assets.Register(
            CheatViewConfig.Path,
            () =>
                new CheatViewConfig([
                    .. (
                        (Func<Node>[])
                            [
                                Page,
                                GroupView,
                                ClassButton,
                                Splitter,
                                Operation,
                                DataGetter,
                                Message,
                                ImageGetter,
                                Toggle,
                                Slider,
                                Dropdown,
                                SearchableDropdown,
                                BooleanInput,
                                TextInput,
                            ]
                    ).Select(build => new Template(build)),
                ])
        );

    /// <summary>The root window of the screen, which the cheat module's installer makes when cheats are set up.</summary>
    public static Template Root { get; } = new(RootWindow);

    /// <summary>
    /// Assembles the window from the inside out, since the views need parts that the node calls
    /// hand back. The main page and the class pages share one column, with the main page first.
    /// </summary>
    private static Node RootWindow()
    {
        var pages = Column().Gap(Metrics.Gap).Named("Pages");
        var main = Column().Gap(12).Named("Buttons");
        var mainPage = Scroll(main).Size(Width, 700).Named("MainPage");
        var back = IconButton("back", Tone.Act, out var backButton).Named("Back");
        // The back key component goes on the close button, not on the back button beside it.
        var close = CloseButton(out var closeButton).With(new BackKeyButton());
        var screen = Group(
                "CheatScreen",
                // While the screen is shown it takes every click.
                Backdrop(),
                Column(
                        Row(back, Heading(out var title).NoMarkup().Flex(), close).Gap(Metrics.Gap).Pad(20, 10),
                        Column(mainPage, pages).Pad(20)
                    )
                    .OnPlate()
                    .Width(Width + 80)
                    .Anchor(Place.Center, 0, 0)
                    .Named("CheatPlate")
            )
            .With(new Canvas());
        // Set as a plain value, in keeping with the rule that cheat texts are not text keys.
        title.Value = "Cheats";
        // The main page's view does not exist yet, so its field is a placeholder here; it is
        // filled a few lines below, before this view is attached to the screen.
        var view = new CheatScreenView
        {
            _root = pages,
            _mainPageView = null!,
            _backButton = backButton,
            _closeButton = closeButton,
        };
        var mainView = new CheatMainPageView { _root = main };
        mainPage.With(mainView);
        view._mainPageView = mainView;
        screen.With(view);
        // The screen starts hidden, and the benchmark is its sibling rather than its child, so it
        // does not depend on the screen being shown. The root view sits on the page itself and
        // therefore stays active while the screen is hidden.
        return Pieces
            .Page("Cheats", CheatScreenView.SortingOrder, screen.Hidden(), Benchmark())
            .With(new CheatsRootView { _view = view });
    }

    /// <summary>
    /// The benchmark overlay over the game, below the cheat screen: frames per second, then the memory, graphics and audio
    /// figures. It leaves the cheat root as soon as it wakes, to last the whole run.
    /// </summary>
    private static Node Benchmark()
    {
        var fps = Title(out var fpsText).Light().NoMarkup().Align(Place.Left).Named("FPS");
        var memory = Note(out var memoryText).Light().NoMarkup().Align(Place.Left).Named("Memory");
        var graphics = Note(out var graphicsText).Light().NoMarkup().Align(Place.Left).Named("Graphics");
        var audio = Note(out var audioText).Light().NoMarkup().Align(Place.Left).Named("Audio");
        // These three texts run over several lines. With best fit off they keep one font size
        // however much text arrives, and from the top left they grow downwards without shifting
        // the first line.
        foreach (var text in (Text[])[memoryText, graphicsText, audioText])
            (text.BestFit, text.Alignment) = (false, Place.TopLeft);
        // Holds the place until the meter writes its first figure.
        fpsText.Value = "FPS: 00";
        // The meter and the memory and graphics profilers are kept in variables because each is
        // used twice: as a component of the plate and as a source for the metrics provider. The
        // audio profiler is only attached.
        var meter = new FPSMeter { _fpsText = fpsText };
        var memoryProfiler = new MemoryProfiler { _statsText = memoryText };
        var graphicsProfiler = new GraphicsProfiler { statsText = graphicsText };
        // The overlay lies over the game, so it lets clicks through; otherwise the area under the
        // plate could not be pressed.
        var plate = Column(fps, memory, graphics, audio)
            .OnPlate()
            .Pad(20, 14)
            .Gap(6)
            .Anchor(Place.Left, 20, 40)
            .ClickThrough()
            .Named("BenchmarkPlate")
            .With(meter, memoryProfiler, graphicsProfiler, new AudioProfiler { statsText = audioText });
        return Pieces
            .Page("Benchmark", CheatScreenView.SortingOrder - 1, plate)
            .With(
                new RuntimeMetricsProvider
                {
                    fpsMeter = meter,
                    memoryProfiler = memoryProfiler,
                    graphicsProfiler = graphicsProfiler,
                }
            );
    }

    /// <summary>A class's page: its name, then its entries, which scroll.</summary>
    private static Node Page()
    {
        // The view's root is this inner column, not the scroll or the page, so entries put under
        // it are laid out in order and scroll beneath the fixed title.
        var entries = Column().Gap(12).Named("Entries");
        var page = Column(Title(out var title).Light().NoMarkup(), Scroll(entries).Size(Width, 600)).Gap(Metrics.Gap);
        return page.Named("CheatPage").With(new Canvas(), new CheatPageView { _root = entries, _titleText = title });
    }

    private static Node GroupView()
    {
        // The group is its own root: entries added to it become direct children of the node that
        // carries the view.
        var group = Column().Gap(12).Named("CheatGroup");
        return group.With(new CheatGroupView { _root = group });
    }

    private static Node ClassButton()
    {
        var button = ActionButton(Tone.Act, out var press, Title(out var text).Light().NoMarkup()).Width(Width - 40);
        var view = new CheatButtonView { _text = text, _btnCached = press };
        // The plate and the caption go into separate sets of graphics, so they can be coloured
        // apart. The panel is fetched from the finished button, which must have one.
        view._primaryGraphics.Add(button.Require<Panel>());
        view._secondaryGraphics.Add(text);
        return button.With(view);
    }

    private static Node Splitter() => Divider().Height(3).Named("CheatSplitter").With(new CheatSplitterView());

    /// <summary>An entry's row: its name on a card, and its control on the right.</summary>
    private static Node Entry(CheatEntryView view, out Text name, params ReadOnlySpan<Node?> control)
    {
        // The name is flexible and takes the width the controls leave, which pushes them to the
        // right edge. The view is attached before this returns, so callers that learn a control's
        // parts from the same call set the view's remaining fields afterwards.
        var row = Row([Label(out name).NoMarkup().Align(Place.Left).Flex(), .. control])
            .OnCard()
            .Pad(20, 8)
            .Gap(Metrics.Gap)
            .Width(Width - 40)
            .Named("CheatEntry");
        view._primaryGraphics.Add(row.Require<Panel>());
        view._cheatNameText = name;
        return row.With(view);
    }

    private static Node Operation()
    {
        var view = new CheatOperationView();
        var apply = ActionButton(Tone.Confirm, out var button, Label(out var caption).Light()).Named("Apply");
        caption.Value = "Apply";
        // This row holds the Apply button and is also the view's root, so inputs added under the
        // root stand in line with the button.
        var inputs = Row(apply).Gap(12).Hug().Named("Inputs");
        (view._applyButton, view._root) = (button, inputs);
        return Entry(view, out _, inputs);
    }

    private static Node DataGetter()
    {
        var view = new CheatDataGetterView();
        // The data text is created within the argument list, so its field can be set only once
        // Entry has returned.
        var node = Entry(view, out _, Label(out var data).NoMarkup().Named("Data"));
        view._dataText = data;
        return node;
    }

    private static Node Message()
    {
        var view = new CheatMessageView();
        var info = Icon("info", 40).Named("Info");
        var warning = Icon("warning", 40).Named("Warning");
        var error = Icon("close", 40).Named("Error");
        // The icons of all three styles are built into the row and given to the view one by one,
        // so choosing between them is left to the view.
        var node = Entry(view, out _, info, warning, error, Label(out var data).NoMarkup().Named("Data"));
        (view._dataText, view._infoStyle, view._warningStyle, view._errorStyle) = (data, info, warning, error);
        return node;
    }

    private static Node ImageGetter()
    {
        var view = new CheatImageGetterView();
        // The image and the error note stand side by side in one row, and the view gets both, so
        // it can report a failure in place of a picture.
        var node = Entry(view, out _, Icon(out var image, 96), Note(out var error).NoMarkup());
        (view._image, view._errorText) = (image, error);
        return node;
    }

    private static Node Toggle()
    {
        var view = new CheatToggleView();
        var on = Chip(Tone.Confirm, Label(out var onText).Light()).Named("On");
        var off = Chip(Tone.Unavailable, Label(out var offText).Light()).Named("Off");
        (onText.Value, offText.Value) = ("ON", "OFF");
        // The click area is the stack, not the chips, so one button serves both states whichever
        // chip is showing. The fixed size keeps the row from changing as the chips swap.
        var button = Stack(on, off).Clickable(out var press).Size(120, 56).Named("Toggle");
        (view._toggleButton, view._toggleOn, view._toggleOff) = (press, on, off);
        return Entry(view, out _, button);
    }

    private static Node Slider()
    {
        var view = new CheatSliderView();
        var node = Entry(view, out _, SliderBar(out var slider).Width(360));
        view._slider = slider;
        return node;
    }

    private static Node Dropdown()
    {
        var view = new CheatDropdownView();
        var node = Entry(view, out _, Choice(out var dropdown));
        view._dropdown = dropdown;
        return node;
    }

    private static Node SearchableDropdown()
    {
        var view = new CheatSearchableDropdownView();
        // The search field comes before the list it belongs to, and both go to the one view, which
        // has to link them.
        var node = Entry(view, out _, TextBox("", out var field).MinWidth(240), Choice(out var dropdown));
        (view._dropdown, view._inputField) = (dropdown, field);
        return node;
    }

    private static Node BooleanInput()
    {
        // Made without Entry, because its name stands above the control rather than beside it.
        // What Entry would do is therefore done here: setting the name text and attaching the
        // view. It hugs its content, so several inputs fit in one row.
        var view = new CheatBooleanInputView();
        var on = Chip(Tone.Confirm, Label(out var onText).Light()).Named("On");
        var off = Chip(Tone.Unavailable, Label(out var offText).Light()).Named("Off");
        (onText.Value, offText.Value) = ("true", "false");
        var name = InputName(out var label, out var container);
        var node = Column(name, Stack(on, off).Clickable(out var press).Size(120, 56)).Hug().Named("BooleanInput");
        (view._button, view._toggleOn, view._toggleOff, view._cheatNameText) = (press, on, off, label);
        view._cheatNameContainer = container;
        return node.With(view);
    }

    private static Node TextInput()
    {
        var view = new CheatTextInputView();
        // The label's text and its container are separate fields: the first takes the name, the
        // second is the rectangle that is raised and enlarged.
        var name = InputName(out var label, out var container);
        var node = Column(name, TextBox("", out var field).MinWidth(200)).Hug().Named("TextInput");
        (view._inputField, view._cheatNameText) = (field, label);
        view._cheatNameContainer = container;
        return node.With(view);
    }

    /// <summary>
    /// An input's label on a tag of its own, outside the layout, so that the input can raise and enlarge it while selected. The slot
    /// leaves the room above that the raised tag takes.
    /// </summary>
    private static Node InputName(out Text label, out Rect container)
    {
        var text = Note(out label).NoMarkup().Fill(6);
        var tag = Group("Name", text).With(new Panel { Color = Palette.Sky, Radius = 8 });
        container = tag.Rect();
        (container.IgnoreLayout, container.Pivot) = (true, new Vector2(0, 0.5f));
        // Hung from the slot's lower left corner. The pivot is at half height, so an offset of 30
        // / 2 = 15 makes the tag cover the lowest 30 of the slot.
        container.Hang(Vector2.Zero, Vector2.Zero, new(0, InputNameHeight / 2), new(InputNameWidth, InputNameHeight));
        // The tag is ignored by the layout, so the slot needs a size of its own: 30 * 2.5 = 75
        // high, which leaves 45 free above the resting tag.
        return Group("NameSlot", tag).Size(InputNameWidth, InputNameHeight * 2.5f);
    }
}
