/*
 * Builds the node trees of two content-update view states and registers a configuration for each
 * under an asset path. Register hands each builder to State as a delegate, and the configuration
 * makes its widget from that builder when makeWidgets is called. Each builder creates its labels
 * and buttons first, because the same nodes go both into the view-model's fields and into the
 * window's layout.
 */
using Quarrin.Content.Screens.Popups;
using Quarrin.UI.Back;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Core.Ui;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Settings;

/// <summary>
/// The two windows of a content update: its download, which can be left only once the game may go on, and the popup that says
/// how much room it needs.
/// </summary>
public static class UpdateScreens
{
    public static void Register()
    {
        State(ViewStates.BandleLoadingUpdateWindow, LoadingUpdateWindow);
        State(ViewStates.BandleNoMemoryPopup, NoMemoryPopup);
    }

    public static Node LoadingUpdateWindow()
    {
        var percent = Label("bundle_update_progress").Named("Percent");
        var bar = ProgressBar(Tone.Act).Width(520).Named("Progress");
        var go = ActionButton("bundle_update_continue", Tone.Confirm).Named("Continue").Hug();
        var widget = new BandleLoadingUpdateViewModel
        {
            amountPercentUpdate = percent.Require<LocalizedProperty>(),
            sliderProgress = bar.Require<Slider>(),
            continueButtonObject = go,
        };
        // The download has no close button: only its own button ends it, and that shows once the game may go on.
        var window = Dialog("bundle_update_title", Paragraph("bundle_update_text"), bar, percent, go.With(new BackKeyButton()));
        window.Part("Body").Align(Place.Center);
        return Group("BandleLoadingUpdateWindow", window)
            .With(new Widget(), widget, new BackButtonHandlerViewModel { closeButtons = [go.Require<Button>()] });
    }

    public static Node NoMemoryPopup()
    {
        var size = Paragraph("bundle_no_memory_text").Named("Size");
        var go = ActionButton("bundle_update_continue", Tone.Confirm).Named("Continue").Hug();
        var widget = new BandleNoMemoryPopup { amountUpdateSize = size.Require<LocalizedProperty>(), continueButton = go };
        // The continue button is passed twice: in the array it joins the handler's close buttons,
        // and in the body it is laid out in the window.
        return Popup("BandleNoMemoryPopup", "bundle_no_memory_title", widget, [go.Require<Button>()], size, go);
    }

    private static Node Popup(
        string name,
        string titleKey,
        WindowWidget widget,
        Button[] buttons,
        params ReadOnlySpan<Node?> body
    )
    {
        // The close button comes back through the out parameter, so this call must precede the
        // handler's list below. The BackKeyButton goes on the Close part here, not on the continue
        // button as in the download window.
        var window = Window("settings", titleKey, out var close, body).At("Close", node => node.With(new BackKeyButton()));
        window.Part("Body").Align(Place.Center);
        return Group(name, window)
            .With(
                new Widget(),
                widget,
                new BackButtonHandlerViewModel { closeButtons = [close, window.CloseArea(), .. buttons] }
            );
    }

    /// <summary>
    /// The enum member's name ends the path and also names the configuration, so NoMemoryPopup is
    /// registered at ConfigurationsPath plus "/BandleNoMemoryPopup", and renaming the member
    /// changes both. Each call of the outer delegate makes a new configuration.
    /// </summary>
    private static void State(ViewStates state, Func<Node> template) =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{state}",
            () =>
                new ViewStateConfiguration(state.ToString())
                {
                    uiLayer = ViewStateUiLayer.Popup,
                    makeWidgets = () => [Node.Template(template).Require<Widget>()],
                }
        );
}
