/*
 * Builds the node tree of the order popup and hands its live parts to a RemoveOrderPopup view. The
 * ad button and its loading row are made first, the window then takes them in and yields the other
 * controls through out variables, and the shell attaches the view last. Nothing here decides which
 * of the free, gem and ad offers is showing; the view is only given their buttons and state nodes.
 */
using Quarrin.Popups;
using ZodiDovovodez.Ui.Adapters;

namespace Quarrin.Content.Screens.Popups;

/// <summary>The popup that drops a generated order: free once in a while, otherwise for an ad or for gems.</summary>
internal static class OrderReset
{
    public static Node RemoveOrder()
    {
        var adsButton = ActionButton(Tone.Act, out var ads, Icon("ad", 46), Title("popup_reset_for_ad").Light())
            .Named("popup_reset_for_ad");
        // Starts hidden and is stacked with the ad button below, so both take the same place in
        // the row.
        var spinner = Row(Icon("clock", 40), Note("popup_ad_loading")).Gap(8).Named("AdLoading").Hidden();
        var window = Window(
                "orders",
                "popup_reset_order_title",
                out var close,
                Paragraph("popup_reset_order_text").Align(Place.Center).Width(640),
                ActionButton("popup_reset_free", Tone.Confirm, out var free).Hug(),
                Strip("Price", Note("popup_reset_order_price"), Icon("hard", 48), Title(out var price).Named("Amount"))
                    .Gap(12)
                    .Hug()
                    .Out(out var currencyPanel),
                Row(
                        ActionButton(Tone.Confirm, out var hard, Icon("hard", 46), Title("popup_reset_for_gems").Light())
                            .Named("popup_reset_for_gems"),
                        Stack(adsButton, spinner).Named("Ads").Hug().Out(out var adsState)
                    )
                    .Gap(24)
                    .Hug(),
                Row(Icon("clock", 40), Note("popup_reset_free_in"), Label(out var timer).Named("Timer"))
                    .Gap(8)
                    .Hug()
                    .Named("Countdown")
                    .Out(out var timerState)
            )
            .EscapeCloses();
        // The view gets the whole ad stack as well as the loading row inside it. For the
        // countdown, 0 to 3599 selects the minutes text and other values fall to the hours
        // default: 3599 is one below the 3600 seconds of an hour.
        return PopupScreens.CentredShell(
            "RemoveOrderPopup",
            window,
            new RemoveOrderPopup
            {
                _closeArea = window.CloseArea(),
                _closeButton = close,
                _freeButton = free,
                _adsButton = ads,
                _hardButton = hard,
                _price = price,
                _timer = timer,
                _timerState = timerState,
                _adsSpiner = spinner,
                _adsState = adsState,
                _currencyPanel = currencyPanel,
                _enoughColor = Palette.Ink,
                _notEnoughColor = Tone.Alert,
                _timerAdapter = new()
                {
                    defaultFormat = "popup_reset_timer_hours",
                    ranges = [new TimeSpanFormattedRange(0, 3599, "popup_reset_timer_minutes")],
                },
            }
        );
    }
}
