/*
 * Takes a requirement through one dialogue: works out what is missing and its price, shows the
 * purchase popup, then acts on the answer by buying, by handing over to IMissingResourcesFlow, or
 * by raising OnRedirectMissingResource. True comes back only when the purchase itself reports
 * success, so a caller must read false as not paid for. The installer class at the end binds this
 * flow and the one it hands over to.
 */
using Quarrin.AnalyticsFeature;
using Quarrin.Model.Builders;
using Quarrin.Popups;
using Quarrin.Presenters.Production;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.ViewLayer.ViewServices.MissingResourceFlow;

/// <summary>Offers the resources that a requirement lacks for gems, and falls back to the shop when the player has too few.</summary>
public sealed class BuyMissingResourcesFlow(
    IMissingResourcesFlow missingResourcesFlow,
    IMissingResourcesFeature missingResourcesFeature,
    IPurchaseResourcePresenter purchaseResourcePresenter,
    IPopUpEventAnalytics popUpEventAnalytics,
    IMissingResourcesAnalytics missingResourcesAnalytics
) : IBuyMissingResourcesFlow
{
    private const string PopupIdPrefix = "buy_missing_materials";

    /// <summary>
    /// Raised with the resource id and the screen when the player picks the redirect; the popup
    /// call then returns false.
    /// </summary>
    public event Action<string, string>? OnRedirectMissingResource;

    public Task<bool> ShowBuyMissingResourcePopup(
        string resourceId,
        int amount,
        string screen,
        string reason,
        CancellationToken cancellation = default
    ) => ShowBuyMissingResourcePopup(new Dictionary<string, int> { [resourceId] = amount }, screen, reason, cancellation);

    public async Task<bool> ShowBuyMissingResourcePopup(
        IReadOnlyDictionary<string, int> requiredResources,
        string screen,
        string reason,
        CancellationToken cancellation = default
    )
    {
        var payment = PaymentDataBuilder.Init().AddCountable(requiredResources).Build();
        // Shortage and price are taken before the popup opens and used unchanged after it, for the
        // analytics and the purchase alike.
        var missing = missingResourcesFeature.GetMissingResources(payment);
        var price = missingResourcesFeature.GetPriceForMissingResources(missing);
        // With wood and stone missing, the id reads buy_missing_materials_wood_stone.
        popUpEventAnalytics.SendOnShow(PopupIdPrefix + string.Concat(missing.Select(entry => "_" + entry.Id)), screen);

        var result = await purchaseResourcePresenter.Show(requiredResources, cancellation);
        // Reported for every answer, a plain close too, and before any purchase is tried.
        foreach (var entry in missing)
            missingResourcesAnalytics.BuyResources(entry.Id, entry.Amount, reason, result.Type.ToString());

        switch (result.Type)
        {
            case PurchaseResourceResultType.NotEnoughMoney:
                // The player may visit the shop from here, but this call does not buy the missing
                // resources, so the caller has to ask again.
                await missingResourcesFlow.ShowNotEnoughCurrencyPopup(price.Currency, price.Amount, screen, false, cancellation);
                return false;
            case PurchaseResourceResultType.Purchase:
                return await missingResourcesFeature.TryPurchaseMissingResources(missing, price, screen);
            case PurchaseResourceResultType.Redirect:
                OnRedirectMissingResource?.Invoke(result.ResourceId, screen);
                return false;
            default:
                return false;
        }
    }
}

/// <summary>Binds both flows for the main scene; its namesake in `Quarrin.BuyMissingResourcesFeature.Impl` is the service that prices and buys a shortage.</summary>
public sealed class MissingResourcesFeature : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting)
    {
        container.BindAll<MissingResourcesFlow>();
        container.BindAll<BuyMissingResourcesFlow>();
    }
}
