/*
 * Asks the player how to drop a generated order and returns the answer as the result of Show. Show
 * finds the order, then wires the popup while it is open: button clicks become answers, while ad
 * availability and the free timer trigger redraws. Refresh redraws the popup from the order's
 * current state, so the handlers carry no display state of their own. What is registered with
 * whileShown is undone through that collection, so a new subscription belongs there too.
 */
using System.Globalization;
using Quarrin.Adapters.Core;
using Quarrin.Adapters.Orders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.InternetConnection;
using Tolvek.Core.Api.Utils;

namespace Quarrin.Popups;

public interface IRemoveOrderPresenter
{
    /// <summary>How the player chose to drop the generated order, if at all. It resets nothing itself.</summary>
    Task<RemoveOrderPopupResult> Show(string orderId);
}

public sealed class RemoveOrderPresenter(
    IPopupsFactory popupsFactory,
    IOrdersAdapter ordersAdapter,
    IInternetConnection internetConnection,
    ITimersAdapter timersAdapter
) : PopupPresenter<RemoveOrderPopup, RemoveOrderPopupResult>(popupsFactory), IRemoveOrderPresenter, ITimerObserver
{
    private IGeneratedOrder _order = null!;
    private IRemoveOrderPopup? _popup;
    private IDisposable? _subscriber;

    public Task<RemoveOrderPopupResult> Show(string orderId)
    {
        // First throws when no generated order has this id, so callers must pass the id of an
        // order that still exists.
        _order = ordersAdapter.GeneratedOrders.First(order => order.Id == orderId);
        return Ask(
            (popup, whileShown) =>
            {
                // Set before the subscriptions below, because UpdateTimer and Refresh do nothing
                // while this field is null.
                _popup = popup;
                // Held in a local so that the handler is removed from the same object it was added
                // to, even if _order has been replaced by then.
                var availability = _order.AdsResetPrice.IsAvailable;
                availability.OnChange += Refresh;
                whileShown.Add(new ActionDisposable(() => availability.OnChange -= Refresh));
                _subscriber = timersAdapter.Subscribe(_order.FreeTimer.TimerId, this);
                whileShown.Add(
                    new ActionDisposable(() =>
                    {
                        _subscriber?.Dispose();
                        _subscriber = null;
                    })
                );
                whileShown.Add(popup.OnCloseAreaClicked.Watch(() => Answer(RemoveOrderPopupResult.Close)));
                whileShown.Add(popup.OnCloseButtonClicked.Watch(() => Answer(RemoveOrderPopupResult.Close)));
                whileShown.Add(popup.OnAdsClicked.Watch(() => Answer(RemoveOrderPopupResult.ResetForAds)));
                whileShown.Add(popup.OnFreeClicked.Watch(() => Answer(RemoveOrderPopupResult.ResetForFree)));
                whileShown.Add(popup.OnHardClicked.Watch(() => Answer(RemoveOrderPopupResult.ResetForHard)));
                Refresh();
            }
        );
    }

    public void UpdateTimer(TimeSpan timeLeft, DateTime endDateTime) => _popup?.SetTimer(timeLeft);

    public void CompleteTimer() => Refresh();

    /// <summary>
    /// A running free timer means the free reset is not ready, so the hard price and ads are
    /// offered instead. Offline with ads available, for instance, ShowAds gets false and the hard
    /// option stays. The connection is only read here, so a change in it shows at the next refresh.
    /// </summary>
    private void Refresh()
    {
        if (_popup is not { } popup)
            return;
        var price = _order.InGameResetPrice;
        popup.SetPrice(price.Amount.ToString(CultureInfo.InvariantCulture), price.HasEnough.Value);
        // Hidden first on each pass, so the timer is visible only if the branch below shows it
        // again.
        popup.HideTimer();
        if (_order.FreeTimer.HasTimer)
        {
            popup.HideFreeState();
            popup.ShowHard();
            popup.ShowAds(internetConnection.IsConnectedToInternet && _order.AdsResetPrice.IsAvailable.Value);
            if (_order.AdsTimer.HasTimer)
                popup.ShowTimer();
        }
        else
            popup.ShowFreeState();
    }
}
