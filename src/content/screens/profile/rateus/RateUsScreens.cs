/*
 * Builds two popups and registers each as a popup-layer view state, under a key made of the
 * configurations path and the state's name. Each builder lays out a window, takes its buttons out
 * through out variables and hands them to a view model on the root node, so clicks are handled
 * there and not by handlers set here. The configuration factory turns a builder into a template
 * and returns the Widget that the builder put on its root.
 */
using Quarrin.UI.Back;
using Quarrin.ViewModels.RateUs;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.RateUs;

/// <summary>
/// The question whether the player likes the game, and the feedback popup after a dislike. Their callers wait for an answer,
/// so Escape only does what the close button does.
/// </summary>
public static class RateUsScreens
{
    public static void Register()
    {
        Add(ViewStates.RateUsPopup, RateUsPopup);
        Add(ViewStates.RateUsFeedbackPopup, FeedbackPopup);
    }

    public static Node RateUsPopup()
    {
        var window = Window(
                "star",
                "rate_us_title",
                out var close,
                Paragraph("rate_us_question").Width(620),
                Row(
                        ActionButton(Tone.Alert, out var dislike, Icon("dislike", 46), Title("rate_us_dislike").Light())
                            .Named("Dislike"),
                        ActionButton(Tone.Confirm, out var like, Icon("like", 46), Title("rate_us_like").Light()).Named("Like")
                    )
                    .Gap(Metrics.Gap)
            )
            .At("Close", node => node.With(new BackKeyButton()));
        // The alignment goes on the window's Body part, as the window itself gives no handle on
        // its contents when it is built.
        window.Part("Body").Align(Place.Center);
        return Group(nameof(ViewStates.RateUsPopup), window)
            .With(
                new Widget(),
                new RateUsPopupViewModel
                {
                    likeButton = like,
                    dislikeButton = dislike,
                    closeButtons = [close],
                }
            );
    }

    public static Node FeedbackPopup()
    {
        // The text box, the send button and the close button come out of this one expression, so
        // it has to run before the view model below is filled.
        var window = Window(
                "mail",
                "rate_us_feedback_title",
                out var close,
                Paragraph("rate_us_feedback_text").Width(620),
                TextBox("rate_us_feedback_placeholder", out var text, 500).Width(620).Named("Feedback"),
                ActionButton("rate_us_send", Tone.Confirm, out var send).Hug().Named("Send")
            )
            .At("Close", node => node.With(new BackKeyButton()));
        window.Part("Body").Align(Place.Center);
        return Group(nameof(ViewStates.RateUsFeedbackPopup), window)
            .With(
                new Widget(),
                new RateUsFeedbackPopupViewModel
                {
                    inputText = text,
                    sendButton = send,
                    closeButtons = [close],
                }
            );
    }

    /// <summary>
    /// The enum value's name is both the end of the asset key and the id of the configuration, so
    /// the two cannot drift apart. A builder passed here must put a Widget on its root, since
    /// Require asks the template for one.
    /// </summary>
    private static void Add(ViewStates state, Func<Node> build) =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{state}",
            () =>
                new ViewStateConfiguration(state.ToString())
                {
                    uiLayer = ViewStateUiLayer.Popup,
                    makeWidgets = () => [Node.Template(build).Require<Widget>()],
                }
        );
}
