/*
 * Follows the popup that removes an order through its three ways of resetting: free, for an ad and
 * for gems. The constructor builds one stubbed order around two timers and a reactive ad flag,
 * which the test keeps and changes to move the popup from one state to the next. The presenter
 * finds the order by its id, so the id passed to Show must match the stub's.
 */
using Quarrin.Adapters.Core;
using Quarrin.Adapters.Orders;
using Quarrin.Content.Theme;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.InternetConnection;
using Quarrin.Popups;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Tests.Game.Ui.Popups;

public sealed class OrderResetTests : IDisposable
{
    /// <summary>
    /// Reactive, so it can change while the popup is open; it starts with no ad to watch.
    /// </summary>
    private readonly ReactiveProperty<bool> _adAvailable = new(false);
    private readonly Timer _freeTimer = new("free_order_reset");
    private readonly Timer _adsTimer = new("ads_order_reset");
    private readonly PopupStage _stage;

    public OrderResetTests()
    {
        var order = Stub<IGeneratedOrder>.Of(
            ("Id", "order_1"),
            ("FreeTimer", _freeTimer),
            ("AdsTimer", _adsTimer),
            ("AdsResetPrice", Stub<IAdsPriceModel>.Of(("IsAvailable", _adAvailable))),
            ("InGameResetPrice", Stub<IInGamePriceModel>.Of(("Amount", 15), ("HasEnough", new ReactiveProperty<bool>(true))))
        );
        var orders = Stub<IOrdersAdapter>.Of(("GeneratedOrders", new ReactiveList<IGeneratedOrder> { order }));
        _stage = new(container =>
        {
            container.BindAll<RemoveOrderPresenter>();
            container.Replace(orders);
            container.Replace(Stub<IInternetConnection>.Of(("IsConnectedToInternet", true)));
        });
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void WhileTheFreeResetCoolsDownTheAdAndTheGemsAreOfferedAndTheAdWaitsUntilItCanBeWatched()
    {
        var answer = _stage.Get<IRemoveOrderPresenter>().Show("order_1");
        _stage.Settle();
        // Neither timer runs yet, so the free reset is the one offer and no price or countdown
        // shows.
        Assert.True(Visible("popup_reset_free"));
        Assert.False(Visible("Price") || Visible("popup_reset_for_gems") || Visible("Ads") || Visible("Countdown"));
        _stage.PressEscape();
        Assert.Equal(RemoveOrderPopupResult.Close, _stage.Engine.Run(answer));

        (_freeTimer.HasTimer, _freeTimer.TimeLeft) = (true, TimeSpan.FromMinutes(4));
        // The timers are changed while no popup is open, and the next Show starts from the new
        // values.
        _adsTimer.HasTimer = true;
        answer = _stage.Get<IRemoveOrderPresenter>().Show("order_1");
        _stage.Settle();
        // The ad's own button is held back and AdLoading stands in its place until an ad is
        // available.
        Assert.True(Visible("Price") && Visible("popup_reset_for_gems") && Visible("Countdown") && Visible("AdLoading"));
        Assert.False(Visible("popup_reset_free") || Visible("popup_reset_for_ad"));
        Assert.Equal("15", _stage.Popup("RemoveOrderPopup").Part("Amount").Require<Text>().Value);

        // The open popup reacts by the next frame: the button appears without a new Show.
        _adAvailable.Value = true;
        _stage.Engine.Step();
        Assert.True(Visible("popup_reset_for_ad"));
        _stage.Click("RemoveOrderPopup", "popup_reset_for_ad");
        Assert.Equal(RemoveOrderPopupResult.ResetForAds, _stage.Engine.Run(answer));
    }

    private bool Visible(string part) => _stage.Popup("RemoveOrderPopup").Part(part).ActiveInHierarchy;

    /// <summary>
    /// A timer that does not count: TimeLeft stays at what the test wrote, however many frames are
    /// played.
    /// </summary>
    private sealed class Timer(string id) : IGameTimerModel
    {
        public string TimerId => id;
        public bool HasTimer { get; set; }
        public TimeSpan TimeLeft { get; set; }
    }
}
