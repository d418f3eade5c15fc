/*
 * Three controllers that take a player who is short of something to the place or purchase that
 * helps. Event handlers return void and start an async method without waiting for it, so the order
 * of steps is kept inside those methods by their awaits. BuyResourcesController goes from a
 * missing-material popup to a started production, ResourceTransitionController reports and opens
 * the way to houses or storage, and OrderJobController splits a boost into an offer and a later
 * paid confirmation. They share no state with one another.
 */
using Quarrin.AnalyticsFeature;
using Quarrin.CustomEvents;
using Quarrin.MissingResources;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.OrdersJobs;
using Quarrin.PaymentFeature;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Popups;
using Quarrin.Presenters.Production;
using Quarrin.Presenters.Stations;
using Quarrin.Presenters.Store;
using Quarrin.ResourceTransition;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Controllers;

/// <summary>Opens the hard-currency shop, and buys the materials of one production run before starting it.</summary>
public sealed class BuyResourcesController(
    IViewStateMachine viewStateMachine,
    IOpenShopService shopPresenter,
    IConfigService configService,
    IBuyMissingResourcesFlow buyMissingResourceFlow,
    ICreateProcessMiniController createProcessMiniController
) : CustomController
{
    private const string Screen = "not_enough_resources";

    [CustomEventHandler(typeof(BuyMissingResourcesEvents), nameof(BuyMissingResourcesEvents.ShowShopHardWindowClicked))]
    private void OnShowShopHardWindowClicked(string source) => OpenHardShop().Forget();

    [CustomEventHandler(typeof(BuyMissingResourcesEvents), nameof(BuyMissingResourcesEvents.ShowFactoryBuyMaterialsPopup))]
    private void OnShowFactoryBuyMaterialsPopup(string factoryId, string resourceId) => BuyMaterials(resourceId).Forget();

    private async Task OpenHardShop()
    {
        // The current view is left before the shop opens, so the shop is not opened on a view that
        // is about to go back.
        await viewStateMachine.BackToPrevious();
        await shopPresenter.OpenShopWithHardCategory("other");
    }

    /// <summary>
    /// Builds the amount needed of each material for one pack, offers to buy what is missing, and
    /// starts the process if the flow returns true. An unknown resource id throws before any popup
    /// is shown.
    /// </summary>
    internal async Task BuyMaterials(string resourceId)
    {
        var resource =
            configService.Get<ResourceConfig>(resourceId) ?? throw new InvalidOperationException($"No resource {resourceId}");
        // The two lists are paired by index: materials A and B with consumptions 3 and 5 give A =
        // 3 and B = 5. ConsumptionPerPack must therefore be at least as long as RequiredResources,
        // or the indexer throws. An id listed twice keeps its last amount.
        var required = new Dictionary<string, int>();
        for (var i = 0; i < resource.RequiredResources.Count; i++)
            required[resource.RequiredResources[i].Id] = resource.ConsumptionPerPack[i];
        if (await buyMissingResourceFlow.ShowBuyMissingResourcePopup(required, Screen, "bought_for_production"))
            await createProcessMiniController.CreateProcess(resourceId, Screen);
    }
}

/// <summary>Leads from the population popup to the station's buildings, and from a missing order resource to the storage.</summary>
public sealed class ResourceTransitionController(
    ITransitionResourceAnalytics analytics,
    IUiViewSwitchService viewStateMachine,
    IStoragePresenter storagePresenter,
    IStationStorePresenter stationStorePresenter,
    IIncreasePopulationPresenter increasePopulationPresenter
) : CustomController
{
    [CustomEventHandler(
        typeof(ResourceTransitionFeatureEvents),
        nameof(ResourceTransitionFeatureEvents.ShowTransitionToHousesPopup)
    )]
    private void HandleShowTransitionToHousesPopup(string source) => PopulationPopup(source).Forget();

    [CustomEventHandler(
        typeof(ResourceTransitionFeatureEvents),
        nameof(ResourceTransitionFeatureEvents.ClickedFromTransitionToHousesPopupToNewWindow)
    )]
    private void HandleTransitionFromHousesPopupToNewWindow(string source) => GoToHouses(source).Forget();

    [CustomEventHandler(
        typeof(ResourceTransitionFeatureEvents),
        nameof(ResourceTransitionFeatureEvents.ShowTransitionToOrderResource)
    )]
    private void HandleTransitionToOrderResource(string resourceId) =>
        storagePresenter.Show(resourceId, "redirect_to_resource_point", ResourceClickType.NotEnoughOrders, false).Forget();

    /// <summary>
    /// The close is reported before the answer is looked at, so a refusal and an acceptance both
    /// produce a show and a close, and an acceptance adds the click that GoToHouses reports.
    /// </summary>
    internal async Task PopulationPopup(string source)
    {
        analytics.SendShowTransitionToHousesPopupAnalytics(source);
        var goOn = await increasePopulationPresenter.Show();
        analytics.SendCloseTransitionToHousesPopupAnalytics(source);
        if (goOn)
            GoToHouses(source).Forget();
    }

    /// <summary>
    /// Reached from the popup's answer and directly from its own event, so the click is reported
    /// here to cover both ways. The previous view is restored before the store window opens.
    /// </summary>
    private async Task GoToHouses(string source)
    {
        analytics.SendClickedFromTransitionToHousesPopupToNewWindowAnalytics(source);
        await viewStateMachine.SwitchToPrevious();
        await stationStorePresenter.ShowStationBuildingsStoreWindow();
    }
}

/// <summary>Boosts a running order job for hard currency, after the player confirms.</summary>
public sealed class OrderJobController(
    IPaymentFeature payment,
    IWalletAnalytics walletAnalytics,
    IOrdersJobs ordersJobs,
    IOrdersView ordersView,
    IPopUpEventAnalytics popUpEventAnalytics
) : CustomController
{
    [CustomEventHandler(typeof(OrdersJobsEvents), nameof(OrdersJobsEvents.BoostJob))]
    private void HandleBoostJob(OrderJob job, string source) => OfferBoost(job, source).Forget();

    [CustomEventHandler(typeof(OrdersJobsEvents), nameof(OrdersJobsEvents.ConfirmBoostOrderJob))]
    private void HandleConfirmBoost(OrderJob job) => PayAndBoost(job).Forget();

    /// <summary>
    /// Only chooses which popup to show and charges nothing: the payment waits for the
    /// ConfirmBoostOrderJob event, which runs PayAndBoost. A null job is ignored.
    /// </summary>
    internal async Task OfferBoost(OrderJob? job, string source)
    {
        if (job is null)
            return;
        if (ordersJobs.CanBoostOrderJob(job))
        {
            await ordersView.ShowConfirmBoostOrderJob(job);
            return;
        }
        popUpEventAnalytics.SendOnShow("not_enough_Hard", source);
        await ordersView.ShowNotEnoughMoneyForBoostOrderJob(job);
    }

    internal async Task PayAndBoost(OrderJob job)
    {
        // The price is read once, before the boost, so the amount charged and the amount reported
        // are the same value.
        var price = ordersJobs.GetOrderJobBoostPrice(job);
        var result = await payment.TryPay(price);
        if (!result.success)
        {
            Log.Warning($"[ORDER_JOB] The boost of {job.OrderId} is not paid: Not enough currency");
            // Throwing here keeps the unpaid job from being boosted or reported, and the returned
            // task ends as cancelled, which an awaiting caller sees as an exception.
            throw new OperationCanceledException("Not enough currency");
        }
        await ordersJobs.BoostOrderJob(job);
        walletAnalytics.SendCurrencyAnalyticFromPayment(price, job.OrderId, "boost_order_job", "confirm_boost_popup");
    }
}
