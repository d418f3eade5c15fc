/*
 * Gathers small services around the shop window: the one-time welcome popup, the marking of cards
 * and the driver counts. For the welcome, the adapter decides whether the popup is due and stores
 * that it was shown, while the presenter switches the views and reports to analytics. Marking goes
 * through one callback, which the shop's view side supplies and the presenter calls with card ids.
 * The driver counts are read from the adapter at each access, so nothing here can go stale.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.GameLogicLayer.Features.Payments;
using Quarrin.ViewLayer.PresentersLayer.Analytics;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

public interface IShopWelcomeAdapter
{
    bool IsRequiredToShowWelcomePopup { get; }
    void MarkWelcomePopupAsShown();
}

/// <summary>The welcome popup is due once, from level 3, when purchases go through the outside payment page.</summary>
public sealed class ShopWelcomeAdapter(IPaymentDataProvider payments, IPlayerDataProvider player) : IShopWelcomeAdapter
{
    private const string Key = "WelcomeShop";

    /// <summary>
    /// Level 3 is the first to pass. The stored mark must differ from 1, and the payment provider
    /// is asked only when the first two conditions hold.
    /// </summary>
    public bool IsRequiredToShowWelcomePopup => player.Level > 2 && Preferences.GetInt(Key) != 1 && payments.IsYooMoneyActive();

    public void MarkWelcomePopupAsShown()
    {
        Preferences.SetInt(Key, 1);
        Preferences.Flush();
    }
}

public interface IShopWelcomePresenter
{
    Task CloseWelcomeShopPopupAsync();
}

public sealed class ShopWelcomePresenter(IUiViewSwitchService views, IShopWelcomeAnalytics analytics, IShopWelcomeAdapter adapter)
    : IShopWelcomePresenter
{
    /// <summary>
    /// Does nothing when the popup is not due. Showing does not set the mark; closing does, so a
    /// popup that was never closed through CloseWelcomeShopPopupAsync stays due.
    /// </summary>
    public async Task ShowWelcomeShopPopupAsync(string source)
    {
        if (!adapter.IsRequiredToShowWelcomePopup)
            return;
        await views.SwitchTo(ViewStates.StoreWelcomePopup);
        analytics.SendPopupRuStoreShow(source);
    }

    /// <summary>
    /// The mark is stored before the view switch is awaited, so the popup counts as shown even if
    /// the switch fails. The acceptance is reported only after the switch is done.
    /// </summary>
    public async Task CloseWelcomeShopPopupAsync()
    {
        adapter.MarkWelcomePopupAsShown();
        await views.SwitchToPrevious();
        analytics.SendPopupRuStoreAccept();
    }
}

public interface IShopHighlightPresenter
{
    Action<string>? HighlightCard { get; set; }
}

/// <summary>Marks shop cards after the shop opened on their category: every open box that can be paid for now.</summary>
public sealed class ShopHighlightPresenter(IStore store) : IShopHighlightPresenter
{
    /// <summary>
    /// A plain delegate property, not an event: assigning it replaces the earlier handler. While it
    /// is null, requests to highlight are dropped, not kept for later.
    /// </summary>
    public Action<string>? HighlightCard { get; set; }

    public void HighlightShopCard(string id) => HighlightCard?.Invoke(id);

    /// <summary>
    /// Checks lock and price at the moment of the call; a box that becomes affordable afterwards is
    /// not marked until the next call.
    /// </summary>
    public void HighlightCardFromTrainsCategory()
    {
        foreach (var box in store.LootBoxes.LootBoxes)
            if (!box.Lock.IsLocked.Value && box.Price.CanPurchase())
                HighlightCard?.Invoke(box.Id);
    }

    public void HighlightCardFromDetailsCategory()
    {
        foreach (var box in store.DetailsLootBoxes.LootBoxes)
            if (!box.Lock.IsLocked.Value && box.Price.CanPurchase())
                HighlightCard?.Invoke(box.Id);
    }
}

public interface IShopDriverInfoPresenter
{
    int BusyDrivers { get; }
    int MaxDrivers { get; }
    int FreeDrivers { get; }
}

public sealed class ShopDriverInfoPresenter(Quarrin.Adapters.Trains.IDriversAdapter drivers) : IShopDriverInfoPresenter
{
    public int BusyDrivers => drivers.BusyDriversCount;
    public int MaxDrivers => drivers.MaxDriversCount;
    public int FreeDrivers => drivers.FreeDriversCount;
}
