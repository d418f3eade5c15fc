/*
 * Registers three popups of the game scene as view states and builds their node trees. Register
 * passes an id and a template method to State, which files a configuration whose widgets are made
 * from that template. The templates build a window, wrap it in Shell for the closing behaviour and
 * add their own view model last. Clicks and closing are wired by method name, so the view model on
 * the popup has to carry the names that the window uses.
 */
using Quarrin.UI.Back;
using Quarrin.Views.ViewModels;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;

namespace Quarrin.Content.Screens.Popups;

/// <summary>The popups of the game scene that are view states: the end of the content, a region still in the making, privacy.</summary>
public static class ScenePopupScreens
{
    public static void Register()
    {
        State(nameof(Quarrin.Enums.ViewStates.EndGamePopup), EndGame);
        State(nameof(Quarrin.Enums.ViewStates.RegionInDevelopmentPopup), RegionInDevelopment);
        State(nameof(Quarrin.Enums.ViewStates.GDPRPopup), Privacy);
    }

    public static Node EndGame() =>
        SupportWindow("EndGamePopup", "trophy", "popup_end_game_title", "popup_end_game_text").With(new EndGamePopup());

    /// <summary>
    /// SupportWindow takes its handler names from EndGamePopup, and nameof leaves only the text.
    /// RegionInDevelopmentPopup therefore needs SendFeedback and CallClose under the same names; a
    /// rename in one class alone would part them.
    /// </summary>
    public static Node RegionInDevelopment() =>
        SupportWindow("RegionInDevelopmentPopup", "hammer", "popup_region_soon_title", "popup_region_soon_text")
            .With(new RegionInDevelopmentPopup());

    public static Node Privacy() =>
        Shell(
                "GDPRPopup",
                Window(
                        "document",
                        "popup_privacy_title",
                        Paragraph("popup_privacy_text").Align(Place.Center).Width(760),
                        ActionButton("popup_privacy_accept", Tone.Confirm).Named("Accept").Hug().OnClick(nameof(GDPRPopup.Accept))
                    )
                    .OnClose(nameof(GDPRPopup.CallClose))
            )
            .With(new GDPRPopup());

    private static Node SupportWindow(string name, string icon, string titleKey, string textKey) =>
        Shell(
            name,
            Window(
                    icon,
                    titleKey,
                    Medallion(Icon(icon, 80)),
                    Paragraph(textKey).Align(Place.Center).Width(720),
                    ActionButton(Tone.Act, out _, Icon("mail", 46), Title("settings_mail").Light())
                        .Named("WriteToUs")
                        .Hug()
                        .OnClick(nameof(EndGamePopup.SendFeedback))
                )
                .OnClose(nameof(EndGamePopup.CallClose))
        );

    /// <summary>A window that the back key closes, and that goes back one view state when it asks to close.</summary>
    private static Node Shell(string name, Node window)
    {
        window.Part("Body").Align(Place.Center);
        window.At("Close", close => close.With(new BackKeyButton()));
        return Group(name, window).With(new Widget(), new OldUiWindowExtension());
    }

    /// <summary>
    /// The id serves both as the last part of the asset path and as the configuration's name, so
    /// EndGamePopup is found under the configurations path followed by /EndGamePopup. The
    /// template's node must hold a Widget, which Shell adds.
    /// </summary>
    private static void State(string id, Func<Node> template) =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{id}",
            () =>
                new ViewStateConfiguration(id)
                {
                    uiLayer = ViewStateUiLayer.Popup,
                    makeWidgets = () => [Node.Template(template).Require<Widget>()],
                }
        );
}
