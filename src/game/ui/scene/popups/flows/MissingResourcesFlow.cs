/*
 * Tells the player that a price cannot be paid and, when the popup's answer asks for it, opens the
 * shop at the matching category. The overloads differ in how the price is given; all end in Run,
 * which reports the popup, shows it and turns the answer into a shop visit. The returned task
 * carries no answer, so a caller must check again whether the player can pay.
 */
using Quarrin.AnalyticsFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Popups;
using Quarrin.Presenters.Store;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.ViewServices.MissingResourceFlow;

/// <summary>Runs the dialogue when the player cannot pay: the shortage popup, and the shop if the player asks for it.</summary>
public interface IMissingResourcesFlow
{
    Task ShowNotEnoughCurrencyPopup(
        string resourceId,
        int amount,
        string source,
        bool isOpenFromShop,
        CancellationToken token = default
    );

    /// <summary>The price may change while the popup is open.</summary>
    Task ShowNotEnoughCurrencyPopup(
        string resourceId,
        IReactiveProperty<int> amount,
        string source,
        bool isOpenFromShop,
        CancellationToken token = default
    );

    Task ShowNotEnoughCurrencyPopup(
        IReadOnlyDictionary<string, int> currencies,
        string source,
        bool isOpenFromShop,
        CancellationToken token = default
    );
}

public sealed class MissingResourcesFlow(
    IPopUpEventAnalytics popUpEventAnalytics,
    INotEnoughCurrencyPresenter notEnoughCurrencyPresenter,
    Lazy<IOpenShopService> openShopService,
    IPurse purse,
    IStorage storage
) : IMissingResourcesFlow
{
    private const string PopupIdPrefix = "not_enough";

    /// <summary>
    /// A fixed amount goes through the dictionary overload, so its id is reported only if the
    /// player holds less than the amount.
    /// </summary>
    public Task ShowNotEnoughCurrencyPopup(
        string resourceId,
        int amount,
        string source,
        bool isOpenFromShop,
        CancellationToken token = default
    ) => ShowNotEnoughCurrencyPopup(new Dictionary<string, int> { [resourceId] = amount }, source, isOpenFromShop, token);

    public Task ShowNotEnoughCurrencyPopup(
        string resourceId,
        IReactiveProperty<int> amount,
        string source,
        bool isOpenFromShop,
        CancellationToken token = default
    ) => Run(resourceId, source, () => notEnoughCurrencyPresenter.Show(resourceId, amount, isOpenFromShop, token));

    public Task ShowNotEnoughCurrencyPopup(
        IReadOnlyDictionary<string, int> currencies,
        string source,
        bool isOpenFromShop,
        CancellationToken token = default
    )
    {
        // Only ids held in too small a number are named: for Soft 100 and Hard 5, with 40 and 10
        // held, the suffix is _Soft. An amount held exactly counts as enough.
        var suffix = string.Concat(currencies.Where(entry => Held(entry.Key) < entry.Value).Select(entry => "_" + entry.Key));
        return Run(suffix, source, () => notEnoughCurrencyPresenter.Show(currencies, isOpenFromShop, token));
    }

    /// <summary>
    /// Takes the popup as a delegate so that the show event is sent before the popup opens.
    /// </summary>
    private async Task Run(string suffix, string source, Func<Task<NotEnoughCurrencyPopupResult>> popup)
    {
        popUpEventAnalytics.SendOnShow(PopupIdPrefix + suffix, source);
        // Close has no case, so the dialogue ends there; a redirect is awaited until the shop call
        // completes.
        switch (await popup())
        {
            case NotEnoughCurrencyPopupResult.RedirectDetail:
                await openShopService.Value.OpenShowWithDailyOfferCategory(source);
                break;
            case NotEnoughCurrencyPopupResult.RedirectSoft:
                await openShopService.Value.OpenShopWithSoftCategory(source);
                break;
            case NotEnoughCurrencyPopupResult.RedirectHard:
                await openShopService.Value.OpenShopWithHardCategory(source);
                break;
        }
    }

    // An id that is neither a currency nor a stored resource counts as not held at all.
    private int Held(string id) => ((ICountableModel?)purse.FindCurrency(id) ?? storage.FindResource(id))?.Count ?? 0;
}
