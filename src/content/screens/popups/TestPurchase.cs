/*
 * Builds the test purchase dialog and hands its name and price labels, close area and buttons to a
 * TestPurchasePopup, which gets them as fields and not through bindings by name.
 */
using Quarrin.Popups;

namespace Quarrin.Content.Screens.Popups;

/// <summary>The dialog of the stand-in store, which says plainly that it is a test and charges nothing.</summary>
internal static class TestPurchase
{
    public static Node Popup()
    {
        var window = Window(
                "shop",
                "popup_test_purchase_title",
                out var close,
                Title(out var name).FontSize(Metrics.HeadingText).Named("Product"),
                Well(Title(out var price).FontSize(Metrics.HeadingText)).Hug().Named("Price"),
                Paragraph("popup_test_purchase_text").Align(Place.Center).Width(640),
                Row(ActionButton("popup_cancel", Tone.Act, out var cancel), ActionButton("popup_buy", Tone.Confirm, out var buy))
                    .Gap(24)
                    .Hug()
            )
            .EscapeCloses();
        window.Part("Body").Align(Place.Center);
        // Cancel passes its click on to the close button, so both leave by the same path and
        // whatever listens to the close button covers cancelling too. The event data is default,
        // so a handler there gets no pointer details.
        cancel.OnClick.AddListener(() => close.OnPointerClick(default));
        return PopupScreens.Shell(
            "TestPurchasePopup",
            window,
            new TestPurchasePopup
            {
                _name = name,
                _price = price,
                _exitArea = window.CloseArea(),
                _exitButton = close,
                _buyButton = buy,
            }
        );
    }
}
