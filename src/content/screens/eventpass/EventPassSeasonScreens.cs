/*
 * Registers the event's four popups, its backgrounds and a lesson of two speeches;
 * EventPassWindowScreen.Register calls this Register as part of its own. Each popup builder has
 * the same make-up: a group named after its view state, a backdrop, content that pops in, and then
 * a widget, the popup's model and a back handler that closes through the popup's single button.
 * Started and Finished also lay a season background, made by EventPassWindowScreen.Loader, behind
 * their dialog and hide the dialog's own backdrop. A popup's view state is named twice, in
 * Register and in its builder, and the two must agree.
 */
using Quarrin.Content.Screens.Rewards;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.UI.Back;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.EventPass;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.EventPass;

/// <summary>The windows around a season: its start and its end, its instruction, the story's end, and the event's lesson.</summary>
internal static class EventPassSeasonScreens
{
    /// <summary>
    /// The key the lesson is registered under. Refer to this constant instead of repeating the
    /// text, so that the two can't drift apart.
    /// </summary>
    public const string Lesson = "UI/Tutorial_StoryPass/EventPassTutorial";

    public static void Register()
    {
        // The builders are passed as methods and the speeches below as lambdas, so registering
        // builds no nodes by itself. The two speeches are handed over in the order they are
        // numbered, 0 and then 1.
        PassWindowScreens.RegisterPopup(ViewStates.EventPassStartedWindow, Started);
        PassWindowScreens.RegisterPopup(ViewStates.EventPassFinishedWindow, Finished);
        PassWindowScreens.RegisterPopup(ViewStates.EventsInstructionPopup, Instruction);
        PassWindowScreens.RegisterPopup(ViewStates.EventPassCompletedStoryPopup, CompletedStory);
        EventPassBackgrounds.Register();
        TutorialWindows.Register(
            Lesson,
            () => TutorialWindows.Speech("mayor", "lesson_event_0"),
            () => TutorialWindows.Speech("mayor", "lesson_event_1")
        );
    }

    /// <summary>A season has begun: its picture, name, story and time, over its background; the button leads into its map.</summary>
    private static Node Started()
    {
        // The model comes first because the building calls write straight into its fields through
        // out arguments. C# allows that for fields but not for properties, so turning one of these
        // fields into a property would stop the code compiling.
        var model = new EventPassStartedWindow();
        var background = EventPassWindowScreen.Loader("StartBackground", out model.eventBgLoader);
        var art = Icon(out model.seasonArt, 180);
        var time = Row(Icon("clock", 40), Label("ep_time_left").Tint(Palette.Ink).Localized(out var timeText)).Gap(8);
        model.timerProperty = new FormattedTimeSpanProperty(timeText, EventPassWindowScreen.Countdown());
        // The one button carries the back-key mark and is also the only entry in closeButtons
        // below, so going on and closing are the same press.
        var go = ActionButton("ep_start_go", Tone.Confirm, out var goButton).Named("EventStartGo").With(new BackKeyButton());
        return Group(
                nameof(ViewStates.EventPassStartedWindow),
                Backdrop(),
                Stack(
                        background,
                        Dialog(
                                "ep_start_title",
                                Medallion(art, 200),
                                Heading().Tint(Palette.Ink).Localized(out model.seasonName).Named("SeasonName"),
                                Paragraph().Tint(Palette.Ink).Localized(out model.seasonDesc).Width(760),
                                time,
                                go
                            )
                            .At("Backdrop", UndimmedOverItsBackground)
                    )
                    .PopsIn()
            )
            .With(new Widget(), model, new BackButtonHandlerViewModel { closeButtons = [goButton] });
    }

    /// <summary>A season is over: closing collects what it owes, and what is left of its goods is paid for.</summary>
    private static Node Finished()
    {
        // Filled in the same way as in Started, but with only the background loader, the art and
        // the season's name: this dialog has a fixed text in place of the season's description,
        // and no countdown.
        var model = new EventPassFinishedWindow();
        var background = EventPassWindowScreen.Loader("FinishBackground", out model.eventBgLoader);
        var collect = ActionButton("ep_finish_collect", Tone.Confirm, out var collectButton)
            .Named("EventFinishCollect")
            .With(new BackKeyButton());
        return Group(
                nameof(ViewStates.EventPassFinishedWindow),
                Backdrop(),
                Stack(
                        background,
                        Dialog(
                                "ep_finish_title",
                                Medallion(Icon(out model.seasonArt, 180), 200),
                                Heading().Tint(Palette.Ink).Localized(out model.seasonName).Named("SeasonName"),
                                Paragraph("ep_finish_text").Tint(Palette.Ink).Width(760),
                                collect
                            )
                            .At("Backdrop", UndimmedOverItsBackground)
                    )
                    .PopsIn()
            )
            .With(new Widget(), model, new BackButtonHandlerViewModel { closeButtons = [collectButton] });
    }

    /// <summary>
    /// The season's picture behind a start or finish dialog is its own art, which the dimming behind the whole popup already sets
    /// apart from the game: the dialog's own dimming would only grey the picture's snow and sky.
    /// </summary>
    private static void UndimmedOverItsBackground(Node backdrop) => backdrop.Hidden();

    /// <summary>
    /// The window's body is an empty 900 by 420 holder, which the model receives as
    /// backgroundWidget; no instruction content is added here.
    /// </summary>
    private static Node Instruction()
    {
        var holder = Group("InstructionContent").Size(900, 420);
        // Window makes its own close button, so the back-key mark is added by looking up the child
        // named "Close", while the button itself comes out through the out parameter for the back
        // handler.
        return Group(
                nameof(ViewStates.EventsInstructionPopup),
                Backdrop(),
                Window("help", "ep_guide_title", out var close, holder)
                    .At("Close", node => node.With(new BackKeyButton()))
                    .PopsIn()
            )
            .With(
                new Widget(),
                new EventPassInstructionPopup { backgroundWidget = holder },
                new BackButtonHandlerViewModel { closeButtons = [close] }
            );
    }

    /// <summary>
    /// Picture and texts are fixed here and the model is given no handles, so unlike the start and
    /// finish popups this one has no slot for a season's own art or name.
    /// </summary>
    private static Node CompletedStory()
    {
        var ok = ActionButton("ep_story_done_ok", Tone.Confirm, out var okButton)
            .Named("EventStoryDone")
            .With(new BackKeyButton());
        return Group(
                nameof(ViewStates.EventPassCompletedStoryPopup),
                Backdrop(),
                Dialog(
                        "ep_story_done_title",
                        Medallion(Icon("event_christmas", 120), 160),
                        Paragraph("ep_story_done_text").Tint(Palette.Ink).Width(720),
                        ok
                    )
                    .PopsIn()
            )
            .With(new Widget(), new EventPassCompletedStoryPopup(), new BackButtonHandlerViewModel { closeButtons = [okButton] });
    }
}
