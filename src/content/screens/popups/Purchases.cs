/*
 * Builds three popups that concern spending: a confirmation for gems, a notice of missing currency
 * and an offer to buy missing resources. Each method composes a window, collects its controls
 * through out variables and passes them to a new view inside a hidden shell. The methods share no
 * state, and each call makes a fresh tree.
 */
using Quarrin.Popups;

namespace Quarrin.Content.Screens.Popups;

/// <summary>The popups that stand between the player and spending.</summary>
internal static class Purchases
{
    /// <summary>
    /// Two buttons refuse here, the window's close button and the cancel button, but the view is
    /// told of the first alone.
    /// </summary>
    public static Node HardConfirmation()
    {
        var window = Window(
                "hard",
                "popup_hard_confirm_title",
                out var close,
                Paragraph("popup_hard_confirm_text").Localized(out var question).Align(Place.Center).Width(640).Named("Question"),
                Well(Icon("hard", 72), Title(out var count).FontSize(Metrics.HeadingText)).Gap(12).Hug().Named("Price"),
                Row(
                        ActionButton("popup_cancel", Tone.Act, out var cancel),
                        ActionButton("popup_spend", Tone.Confirm, out var confirm)
                    )
                    .Gap(24)
                    .Hug()
            )
            .EscapeCloses();
        // Done by hand because this method calls Shell, which leaves the body's alignment as it
        // is, unlike CentredShell.
        window.Part("Body").Align(Place.Center);
        // Forwards a cancel click to the close button, so whatever listens there answers for both.
        // Without this line the cancel button would do nothing, as it is not handed to the view.
        cancel.OnClick.AddListener(() => close.OnPointerClick(default));
        return PopupScreens.Shell(
            "HardConfirmationPurchasePopup",
            window,
            new HardConfirmationPurchasePopup
            {
                _count = count,
                _question = question,
                _exitArea = window.CloseArea(),
                _exitButton = close,
                _confirmButton = confirm,
            }
        );
    }

    public static Node NotEnoughCurrency()
    {
        // The strip of missing currencies starts empty and is handed over as the parent for its
        // rows; the minimum width keeps it from shrinking to nothing until then.
        var window = Window(
                "warning",
                "popup_not_enough_title",
                out var close,
                Paragraph("popup_not_enough_text").Align(Place.Center).Width(640),
                Strip("Missing").Gap(28).MinWidth(200).Hug().Out(out var rows),
                Note("popup_not_enough_details").Align(Place.Center).Width(640).Named("Details").Out(out var details),
                ActionButton(Tone.Confirm, out var redirect, Icon("shop", 46), Title("popup_to_shop").Light())
                    .Named("popup_to_shop")
                    .Hug(),
                ActionButton("popup_ok", Tone.Confirm, out var confirm).Hug()
            )
            .EscapeCloses();
        return PopupScreens.CentredShell(
            "NotEnoughCurrencyPopup",
            window,
            new NotEnoughCurrencyPopup
            {
                _confirm = confirm,
                _redirect = redirect,
                _closeArea = window.CloseArea(),
                _closeButton = close,
                _currencyParent = rows,
                _detailsPanel = details,
            }
        );
    }

    /// <summary>
    /// The price label, the buy button and the empty strip all go to the view, so this method sets
    /// no amount and adds no resource row.
    /// </summary>
    public static Node PurchaseResource()
    {
        var window = Window(
                "storage",
                "popup_buy_resources_title",
                out var close,
                Paragraph("popup_buy_resources_text").Align(Place.Center).Width(640),
                Strip("Missing").Gap(28).MinWidth(200).Hug().Out(out var rows),
                Row(
                        ActionButton(Tone.Act, out var redirect, Icon("pin", 46), Title("popup_go_to_source").Light())
                            .Named("popup_go_to_source"),
                        PriceButton("popup_buy", Tone.Confirm, out var buy, out var gem, out var price)
                    )
                    .Gap(24)
                    .Hug()
            )
            .EscapeCloses();
        // PriceButton takes no icon name but gives out its image, so the gem has to be set once
        // the window has been built.
        gem.Sprite = Icons.Get("hard");
        return PopupScreens.CentredShell(
            "PurchaseResourcePopup",
            window,
            new PurchaseResourcePopup
            {
                _currency = price,
                _enoughCurrency = Color.White,
                _notEnoughCurrency = Palette.Accent,
                _resourceParrent = rows,
                _closeButton = close,
                _closeArea = window.CloseArea(),
                _purchase = buy,
                _redirect = redirect,
            }
        );
    }
}
