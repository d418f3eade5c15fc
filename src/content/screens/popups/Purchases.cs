using Quarrin.Popups;

namespace Quarrin.Content.Screens.Popups;

/// <summary>The popups that stand between the player and spending.</summary>
internal static class Purchases
{
    public static Node HardConfirmation()
    {
        var window = Window(
                "hard",
                "popup_hard_confirm_title",
                out var close,
                Paragraph("popup_hard_confirm_text").Align(Place.Center).Width(640),
                Well(Icon("hard", 72), Title(out var count).FontSize(Metrics.HeadingText)).Gap(12).Hug().Named("Price"),
                Row(
                        ActionButton("popup_cancel", Tone.Act, out var cancel),
                        ActionButton("popup_spend", Tone.Confirm, out var confirm)
                    )
                    .Gap(24)
                    .Hug()
            )
            .EscapeCloses();
        window.Part("Body").Align(Place.Center);
        cancel.OnClick.AddListener(() => close.OnPointerClick(default));
        return PopupScreens.Shell(
            "HardConfirmationPurchasePopup",
            window,
            new HardConfirmationPurchasePopup
            {
                _count = count,
                _exitArea = window.Part("Backdrop").Require<Button>(),
                _exitButton = close,
                _confirmButton = confirm,
            }
        );
    }
}
