/*
 * Builds two selling popups and the tile that stands for one type of locomotive. The popups
 * contain empty containers, for the types and for the refund, which their views receive as
 * parents. The tile is a separate hidden template with its own view, registered apart from the
 * popups.
 */
using Quarrin.Popups;

namespace Quarrin.Content.Screens.Popups;

/// <summary>The popups that sell duplicate locomotives back for parts.</summary>
internal static class Sales
{
    /// <summary>
    /// The sell button and a locked twin with a different text are both built visible, and the view
    /// is given both to switch between. The row of types has no minimum width, unlike the refund
    /// strip, so it takes no width while empty.
    /// </summary>
    public static Node SellDuplicateLocomotive()
    {
        var window = Window(
                "train",
                "popup_sell_duplicates_title",
                out var close,
                Paragraph("popup_sell_duplicates_text").Align(Place.Center).Width(760),
                Row().Gap(20).Hug().Named("Types").Out(out var types),
                Note("popup_sell_duplicates_pays").Align(Place.Center),
                Strip("Refund").Gap(28).MinWidth(200).Hug().Out(out var refund),
                ActionButton("popup_sell", Tone.Confirm, out var confirm).Hug(),
                ActionButton("popup_sell_pick_first", Tone.Unavailable, out var locked).Named("Locked").Hug()
            )
            .EscapeCloses();
        // Keeps the locked twin from reacting to clicks. The view gets its node, not its button,
        // so it can show or hide it but is handed no click to listen to.
        locked.Interactable = false;
        return PopupScreens.CentredShell(
            "SellDuplicateLocomotivePopup",
            window,
            new SellDuplicateLocomotivePopup
            {
                _currencyParent = refund,
                _locomotiveParent = types,
                _close = close,
                _confirm = confirm,
                _lockedButton = locked.Node,
            }
        );
    }

    public static Node SellLocomotiveConfirmation()
    {
        var window = Window(
                "train",
                "popup_sell_one_title",
                out var close,
                Paragraph("popup_sell_one_text").Align(Place.Center).Width(640),
                Strip("Refund").Gap(28).MinWidth(200).Hug().Out(out var refund),
                ActionButton("popup_sell", Tone.Confirm, out var confirm).Hug()
            )
            .EscapeCloses();
        return PopupScreens.CentredShell(
            "SellLocomotiveConfirmationPopup",
            window,
            new SellLocomotiveConfirmationPopup
            {
                // The area around the popup presses its close button.
                _closeArea = close,
                _confirm = confirm,
                _parent = refund,
            }
        );
    }

    /// <summary>A type of locomotive: its picture in its rarity's colour, how many duplicates there are, and a frame while picked.</summary>
    public static Node DuplicateTrain()
    {
        // The order in the stack below matters: accent panel, then wash, then face. The accent
        // panel reaches 6 units further out on each side than the wash, so what remains visible of
        // it is a rim. Putting it later in the stack would cover the wash and the count.
        var selector = Group("Selected").With(new Panel { Color = Palette.Accent, Radius = Metrics.CardRadius }).Fill(-6);
        var selectorBackground = Group("SelectedWash")
            .With(new Panel { Color = Palette.Sky, Radius = Metrics.CardRadius })
            .Fill();
        var face = Column(Icon("train", 80).Out(out var picture), Label(out var amount).Named("Count"))
            .Gap(2)
            .Align(Place.Center);
        var row = Stack(selector, selectorBackground, face)
            .OnCard()
            .Clickable(out var select)
            .Pad(12)
            .Size(132, 136)
            .Named("DuplicateTrainView");
        // The view takes the train picture's Image as _rarity, so colouring the rarity tints the
        // icon itself. Both selection layers are still visible inside the hidden tile, and the
        // view has to set them for each tile.
        return row.With(
                new DuplicateTrainView
                {
                    _select = select,
                    _amount = amount,
                    _rarity = picture.Require<Image>(),
                    _selector = selector,
                    _selectorBG = selectorBackground,
                }
            )
            .Hidden();
    }
}
