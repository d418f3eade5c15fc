using Quarrin.Tutorial.Dialogues;
using Quarrin.UiLibrary;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Tutorial;

/// <summary>
/// The window in which a story character speaks: the portrait and name, and a bubble in which each line types itself out. A click
/// completes the line that is typing, or goes on to the next; the last line closes the window.
/// </summary>
public static class DialogueScreens
{
    public static void Register()
    {
        var screen = new Lazy<Widget>(() => Node.Template(DialogueWindow).Require<Widget>());
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{ViewStates.DialogueState}",
            () =>
                new ViewStateConfiguration(nameof(ViewStates.DialogueState))
                {
                    uiLayer = ViewStateUiLayer.Popup,
                    makeWidgets = () => [Node.Template(DialogueWindow).Require<Widget>()],
                    openShared = () => [screen.Value],
                }
        );
    }

    private static Node DialogueWindow()
    {
        var typing = new AnimationText
        {
            _viewModelPropertyName = [nameof(DialogueViewModel.CurrentText)],
            IsPredictWordLength = true,
        };
        var dialogue = new DialogueViewModel { dialogueTextAnimation = typing };
        var actions = new DialogueActionsViewModel { dialogueViewModel = dialogue };
        var bubble = Tip(
                Column(
                    Paragraph().With(typing).FontSize(Metrics.TitleText).MinWidth(500),
                    Note("dialogue_continue")
                        .FontSize(Metrics.BodyText)
                        .Align(Place.Right)
                        .BindHidden(nameof(DialogueViewModel.IsAnimating))
                ),
                // The point, on the left, aims at the speaker's portrait beside it.
                Place.Left
            )
            .Anchor(Place.BottomLeft, 420, TutorialWindows.SpeakerHeight + 200)
            .Pivot(Place.BottomLeft)
            .BindActive(nameof(DialogueViewModel.ShowBubble));
        var speaker = Column(
                Medallion(Icon(220).BindIcon(nameof(DialogueSpeakerViewModel.SpeakerIcon)), 300),
                Plate(Title().Light().BindKey(nameof(DialogueSpeakerViewModel.SpeakerName)))
            )
            .Gap(-20)
            .Anchor(Place.BottomLeft, 80, TutorialWindows.SpeakerHeight)
            .Pivot(Place.BottomLeft)
            .Named("Speaker")
            .With(new DialogueSpeakerViewModel());
        return Group(
                "DialogueWindow",
                Backdrop(),
                speaker,
                bubble,
                // While a line types, a click completes it; after that, it goes on.
                Group("DialogueSkipArea")
                    .With(new Panel { Color = Color.Clear })
                    .OnClick(nameof(DialogueActionsViewModel.SkipDialogueAnimation))
                    .BindActive(nameof(DialogueViewModel.IsAnimating)),
                Group("DialogueContinueArea")
                    .With(new Panel { Color = Color.Clear })
                    .OnClick(nameof(DialogueActionsViewModel.ContinueDialog))
                    .BindHidden(nameof(DialogueViewModel.IsAnimating)),
                ActionButton("dialogue_skip", Tone.Act)
                    .OnClick(nameof(DialogueActionsViewModel.FinishDialog))
                    .Hug()
                    // Below the HUD's counters on the right (free drivers, the station's people), which the dimming leaves readable.
                    .Anchor(Place.TopRight, 40, 300)
                    .Pivot(Place.TopRight)
            )
            .With(new Widget(), dialogue, actions, new DialogueRunningViewModel(), new ClearDialogueOnDisable());
    }
}
