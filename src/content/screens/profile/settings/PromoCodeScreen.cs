/*
 * Builds the promo-code popup and registers it on the popup layer. The code field and the paste
 * button are bound by name to PromoCodePopupViewModel on the root, and under them lies a stack of
 * six status nodes, each with its own state component and each hidden at first. The StateContainer
 * on that stack is handed to the view model, which links the field to the status shown. Five of
 * the statuses have their own send button, which calls ActivatePromoCode on the state beside it.
 */
using Quarrin.PromoCodeViewFeature.ViewModels;
using Quarrin.UI.Back;
using Quarrin.UiLibrary;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Settings;

/// <summary>The promo-code popup over the settings: the code, a paste button, and below them what became of the last code sent.</summary>
public static class PromoCodeScreen
{
    /// <summary>
    /// The interpolated enum value and the nameof both give "PromoCodePopup", so asset key and
    /// configuration id agree.
    /// </summary>
    public static void Register() =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{ViewStates.PromoCodePopup}",
            () =>
                new ViewStateConfiguration(nameof(ViewStates.PromoCodePopup))
                {
                    uiLayer = ViewStateUiLayer.Popup,
                    makeWidgets = () => [Node.Template(Popup).Require<Widget>()],
                }
        );

    public static Node Popup()
    {
        // The statuses share one place in a stack, so changing from one to another does not move
        // the layout. Pending is built by hand because it has no button, which means a code cannot
        // be sent from it. A new status needs its state component and Hidden, like the others.
        var states = Stack(
                Sendable("Default", "promo_code_hint", new DefaultPromoCodeState(), disabledWhenEmpty: true),
                Sendable("Unknown", "promo_code_unknown", new UnknownPromoCodeState()),
                Sendable("AlreadyActivated", "promo_code_already_activated", new AlreadyActivatedPromoCodeState()),
                Sendable("Expired", "promo_code_expired", new ExpiredPromoCodeState()),
                Sendable("ConnectionError", "promo_code_connection_error", new ConnectionErrorPromoCodeState()),
                Paragraph("promo_code_pending").Named("Pending").With(new PendingPromoCodeState()).Hidden()
            )
            .Named("States")
            .With(new StateContainer(), out var container);
        // The lock is inverted on its way to the control: IsInputLocked true makes the field not
        // interactable.
        var code = TextBox("promo_code_placeholder", out var field)
            .Width(420)
            .Named("Code")
            .BindValue(nameof(PromoCodePopupViewModel.PromoCodeValue))
            .Bind<bool>(nameof(PromoCodePopupViewModel.IsInputLocked), locked => field.Interactable = !locked);
        // The tint is bound to the Value part alone, so the model's colour reaches the typed code
        // and not the whole box.
        code.Part("Value").BindTint(nameof(PromoCodePopupViewModel.PromoCodeColor));
        // The close button is discarded, since closing is wired by name through OnClose to the
        // BackToPreviousStateViewModel on the root.
        var window = Window(
                "ticket",
                "promo_code_title",
                out _,
                Paragraph("promo_code_text").Width(620),
                Row(
                        code,
                        ActionButton("promo_code_paste", Tone.Act)
                            .Hug()
                            .Named("Paste")
                            .OnClick(nameof(PromoCodePopupViewModel.PasteFromClipboard))
                    )
                    .Gap(Metrics.Gap),
                states
            )
            .OnClose(nameof(BackToPreviousStateViewModel.BackToPrevious))
            .At("Close", close => close.With(new BackKeyButton()));
        window.Part("Body").Align(Place.Center);
        return Group(nameof(ViewStates.PromoCodePopup), window)
            .With(
                new Widget(),
                new BackToPreviousStateViewModel(),
                new PromoCodePopupViewModel
                {
                    stateContainer = container,
                    defaultColor = Palette.Ink,
                    errorColor = Tone.Alert,
                }
            );
    }

    /// <summary>A status line with the button that sends the entered code.</summary>
    private static Node Sendable(string name, string key, ActivatablePromoCodeState state, bool disabledWhenEmpty = false)
    {
        // The handler is named through the base type, so one line serves every state passed in;
        // the state itself is added to the enclosing column at the end.
        var send = ActionButton("promo_code_activate", Tone.Confirm, out var button)
            .Hug()
            .Named("Activate")
            .OnClick(nameof(ActivatablePromoCodeState.ActivatePromoCode));
        // The property is named through DefaultPromoCodeState, so disabledWhenEmpty suits only a
        // state that has IsEmptyPromoCode. The other statuses leave their button enabled by
        // default.
        if (disabledWhenEmpty)
            send.Bind<bool>(nameof(DefaultPromoCodeState.IsEmptyPromoCode), empty => button.Interactable = !empty);
        var text = Paragraph(key);
        // The same flag also picks the colour: the default hint stays neutral, and the statuses
        // that report a failed attempt are tinted as alerts.
        if (!disabledWhenEmpty)
            text.Tint(Tone.Alert);
        return Column(text, send).Gap(Metrics.Gap).Named(name).With(state).Hidden();
    }
}
