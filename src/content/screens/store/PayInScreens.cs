/*
 * Builds the two popups of the browser payment and registers them as templates under the paths
 * that YooMoneyFlow names, not as view states. Each method makes a window, centres its body and
 * puts it on a page with the view model that its texts and buttons are bound to. Closing goes to
 * that view model, so the flow can learn of it.
 */
using Quarrin.YooMoneyFeature;
using Quarrin.YooMoneyFeature.ViewModels;

namespace Quarrin.Content.Screens.Store;

/// <summary>
/// The pay-in's own popups: the address for the receipt before paying, and the wait while the player pays in the browser. They
/// are shown and hidden by the flow, above the shop, and answer no step back: the flow is waiting for their answer.
/// </summary>
public static class PayInScreens
{
    /// <summary>Above windows and popups, below the lessons.</summary>
    private const int SortingOrder = 60;

    /// <summary>
    /// Handed to the wait popup's view model, whose SecondsLeft is what the player sees.
    /// </summary>
    private const float CountdownSeconds = 60;

    public static void Register()
    {
        Assets.RegisterTemplate(YooMoneyFlow.ConfirmationPopupPath, ConfirmationEmailPopup);
        Assets.RegisterTemplate(YooMoneyFlow.WaitPopupPath, WaitPopup);
    }

    public static Node ConfirmationEmailPopup()
    {
        // The field has its own view model for the text's colour, while the address itself is
        // bound to the popup's Email. The colouring one is handed out here because the popup's
        // view model needs it as inputField.
        var address = TextBox("payin_email_placeholder", out var field, 256)
            .Width(520)
            .Named("Email")
            .BindValue(nameof(ConfirmationEmailPopupViewModel.Email))
            .With(
                new ConfirmationEmailInputFieldViewModel
                {
                    text = field.Label,
                    validColor = Palette.Ink,
                    invalidColor = Tone.Alert,
                },
                out var colouring
            );
        // The click is on the whole row, so pressing the label works as well as pressing the box.
        // FillCheckmark hides just the check; the 48 by 48 card around it stays, so the label does
        // not move.
        var remember = Row(
                Stack(Icon("check", 36).BindActive(nameof(ConfirmationEmailPopupViewModel.FillCheckmark)))
                    .OnCard()
                    .Width(48)
                    .Height(48),
                Label("payin_email_remember")
            )
            .Gap(Metrics.Gap)
            .Named("Remember")
            .OnClick(nameof(ConfirmationEmailPopupViewModel.CheckmarkClick));
        // Two properties play different parts: IsEmpty alone disables the confirm button, while
        // IsValid decides whether the note about a wrong address is shown. A filled but invalid
        // address thus shows the note and leaves the button enabled.
        var window = Window(
                "mail",
                "payin_email_title",
                Paragraph("payin_email_text").Width(620),
                address,
                Paragraph("payin_email_invalid")
                    .Tint(Tone.Alert)
                    .BindHidden(nameof(ConfirmationEmailPopupViewModel.IsValid))
                    .Named("Invalid"),
                remember,
                ActionButton("payin_email_confirm", Tone.Confirm, out var confirm)
                    .Hug()
                    .Named("Confirm")
                    .OnClick(nameof(ConfirmationEmailPopupViewModel.Confirm))
                    .Bind<bool>(nameof(ConfirmationEmailPopupViewModel.IsEmpty), empty => confirm.Interactable = !empty)
            )
            .OnClose(nameof(ConfirmationEmailPopupViewModel.Close));
        window.Part("Body").Align(Place.Center);
        return Page("ConfirmationEmailPopup", SortingOrder, window)
            .With(new ConfirmationEmailPopupViewModel { inputField = colouring });
    }

    /// <summary>
    /// IsWaiting swaps the countdown for the message that the wait is over, since the two follow it
    /// in opposite ways. The close button is bound to neither, so the player can leave in both
    /// states.
    /// </summary>
    public static Node WaitPopup()
    {
        var window = Window(
                "clock",
                "payin_wait_title",
                Paragraph("payin_wait_text").Width(620),
                Label()
                    .BindFormat("payin_wait_seconds", nameof(Quarrin.YooMoneyFeature.ViewModels.WaitPaymentPopup.SecondsLeft))
                    .BindActive(nameof(Quarrin.YooMoneyFeature.ViewModels.WaitPaymentPopup.IsWaiting))
                    .Named("SecondsLeft"),
                Paragraph("payin_wait_over")
                    .BindHidden(nameof(Quarrin.YooMoneyFeature.ViewModels.WaitPaymentPopup.IsWaiting))
                    .Named("WaitOver")
            )
            .OnClose(nameof(Quarrin.YooMoneyFeature.ViewModels.WaitPaymentPopup.ClickClose));
        window.Part("Body").Align(Place.Center);
        return Page("WaitPaymentPopup", SortingOrder, window)
            .With(new Quarrin.YooMoneyFeature.ViewModels.WaitPaymentPopup { countdownSeconds = CountdownSeconds });
    }
}
