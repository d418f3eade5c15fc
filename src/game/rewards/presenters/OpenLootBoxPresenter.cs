/*
 * Runs loot box openings from payment to analytics. The paid paths buy the box, open it through
 * the adapter and play the roulette for the granted item; the unpaid path skips the purchase and
 * picks its animation by the kind of item won. SendAnalytics reads the last granted item from the
 * adapter, so it must follow the opening. A small set of locomotive ids, shared with
 * LocomotiveRewardPresenter through SetObtained and ClearObtained, marks first-time wins while
 * they are shown.
 */
using Quarrin.Adapters.Trains;
using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.GameLogicLayer.Features.LootBoxes;
using Quarrin.Presenters.Store;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

namespace Quarrin.Presenters.Rewards;

/// <summary>Pays for a loot box, opens it, plays its roulette and reports the opening where the caller says it came from.</summary>
public sealed class OpenLootBoxPresenter(
    ILootBoxAdapter lootBoxAdapter,
    ILocomotiveDataAdapter locomotiveDataAdapter,
    ILootBoxAnalytics lootBoxFeatureAnalytics,
    ILocomotiveDisassembleAdapter disassembleAdapter,
    ICountablesAdapter countableAdapter,
    IRouletteShowProcessPresenter showProcessPresenter,
    IMissingResourcesFlow missingResourcesFlow,
    IRoulettePresenter roulettePresenter,
    IOpenShopService shopPresenter,
    IDailyOfferLootboxService dailyOfferLootboxService
) : IOpenLootBoxPresenter
{
    private const string RouletteScreen = "roulette_window";

    /// <summary>
    /// Locomotive ids that count as first-time wins for the showing in progress; emptied when it
    /// ends.
    /// </summary>
    private readonly HashSet<string> _justObtained = [];

    public async Task<bool> OpenLootBox(string lootBoxId, string screen, string category, string result)
    {
        var box = lootBoxAdapter.GetLootBoxModel(lootBoxId);
        // A refused payment ends here, before anything is opened, played or reported.
        if (!await lootBoxAdapter.TryPurchaseLootBox(lootBoxId))
        {
            Log.Error("Can't purchase lootBox " + lootBoxId);
            return false;
        }
        await lootBoxAdapter.OpenLootBox(lootBoxId);
        await showProcessPresenter.PlayOpenLootBoxAnimation(lootBoxAdapter.GetLastGrantedLootBoxItem().Id);
        SendAnalytics(box, category, result, screen);
        return true;
    }

    public async Task<bool> OpenLootBoxWithItem(string lootBoxId, string itemId, string screen)
    {
        var box = lootBoxAdapter.GetLootBoxModel(lootBoxId);
        if (!await lootBoxAdapter.TryPurchaseLootBox(lootBoxId))
            return false;
        await lootBoxAdapter.OpenLootBoxWithItem(lootBoxId, itemId);
        // Set before the animation starts, because the scroll to the chosen item must not be
        // skipped.
        showProcessPresenter.SkipIsLocked = true;
        SendAnalytics(box, "loot_box", "collect", screen);
        await showProcessPresenter.PlayOpenLootBoxAnimation(itemId);
        return true;
    }

    public async Task OpenOfferLootBox(string screen)
    {
        // No selected offer counts as not closing on buy. Otherwise the shop becomes the state to
        // return to, which has to be set before the opening plays.
        var closeOnBuy = dailyOfferLootboxService.SelectedOffer?.CloseOnBuy ?? false;
        if (closeOnBuy)
            showProcessPresenter.SourceState = shopPresenter.ShopWindowState;
        var box = roulettePresenter.SelectedLootBox ?? throw new InvalidOperationException("No loot box is shown for the offer");
        // The offer is recorded as purchased only after the box was paid for and opened.
        if (await OpenLootBox(box.Id, screen, "offer", closeOnBuy ? "return_to_shop" : "collect"))
            await dailyOfferLootboxService.Purchase();
    }

    public async Task OpenLocomotiveLootBoxRewardWithoutPayment(string lootBoxId)
    {
        var box = lootBoxAdapter.GetLootBoxModel(lootBoxId);
        await lootBoxAdapter.OpenLootBox(lootBoxId);
        var item = lootBoxAdapter.GetLastGrantedLootBoxItem();
        if (item.IsLocomotive)
        {
            // Counted after the opening, so 1 is taken as the new locomotive alone and 2 as a
            // duplicate. The mark is set before the animation, during which JustObtained may be
            // asked.
            var owned = locomotiveDataAdapter.GetLocomotiveItemModels().Count(owned => owned.ConfigId == item.RewardId);
            if (owned <= 1)
                _justObtained.Add(item.RewardId);
            await showProcessPresenter.PlayOpenLocomotiveLootBoxAnimation();
        }
        else
        {
            await showProcessPresenter.PlayOpenDetailLootBoxAnimation();
        }
        SendAnalytics(box, "reward_lootbox", "collect", "locomotive_lootbox_reward_popup");
        _justObtained.Clear();
    }

    public bool CanPurchase(string lootBoxId)
    {
        var box = lootBoxAdapter.GetLootBoxModel(lootBoxId);
        // A currency the player has no entry for gives false. A balance equal to the price is
        // enough: with a price of 100, 100 passes and 99 does not.
        return countableAdapter.GetCountable(box.PaymentCurrency) is { } countable && countable.Amount >= box.PaymentValue;
    }

    public LootBoxItemDto GetLastGrantedItem() => new(lootBoxAdapter.GetLastGrantedLootBoxItem());

    public bool JustObtained(RouletteLocomotiveItemDto item) => _justObtained.Contains(item.LocomotiveId);

    public void OpenNotEnoughCurrency(string currencyId, int price) =>
        missingResourcesFlow.ShowNotEnoughCurrencyPopup(currencyId, price, "loot_box", true).Forget();

    public void SetObtained(string locomotiveId) => _justObtained.Add(locomotiveId);

    public void ClearObtained() => _justObtained.Clear();

    /// <summary>Sent once the box's timers are set, so an ad opening shows by its running ad timer.</summary>
    private void SendAnalytics(ILootBoxModel box, string category, string result, string openedFrom)
    {
        // A free box that is also for ads counts as free only while its ad timer is 0. With 30
        // seconds left it is reported as an ad opening instead.
        var isFree = box.IsFree && !(box.IsForAds && box.AdsTimerSecondsLeft != 0);
        var isAds = !isFree && box.IsForAds;
        // Only a real payment is reported as spending, with a negative amount: a price of 50 is
        // sent as -50.
        if (!isFree && !isAds)
            lootBoxFeatureAnalytics.SendCurrencyAnalyticData(
                box.PaymentCurrency,
                box.Id,
                category,
                -box.PaymentValue,
                RouletteScreen
            );

        var item = lootBoxAdapter.GetLastGrantedLootBoxItem();
        // A locomotive has its own event and returns early, so the currency gain and box events
        // below are sent only for other items.
        if (item.IsLocomotive)
        {
            var locomotive = locomotiveDataAdapter.GetLocomotiveModel(item.RewardId);
            lootBoxFeatureAnalytics.SendGetContainerAnalytics(
                box.LocalizationKey,
                box.PaymentCurrency,
                box.PaymentValue,
                locomotive.LocomotiveId,
                locomotive.TypeId,
                disassembleAdapter.HasDuplicatesOfLocomotive(locomotive.LocomotiveId),
                result,
                openedFrom
            );
            return;
        }

        lootBoxFeatureAnalytics.SendCurrencyAnalyticData(item.RewardId, item.Id, category, item.Amount, RouletteScreen);
        // A free opening reports an amount of 0, while an ad opening keeps the box's payment value
        // under the label "ads".
        var (currency, amount) =
            isFree ? ("free", 0)
            : isAds ? ("ads", box.PaymentValue)
            : (box.PaymentCurrency, box.PaymentValue);
        lootBoxFeatureAnalytics.SendGetBoxAnalytics(
            box.LocalizationKey,
            item.RewardId,
            item.Amount,
            currency,
            amount,
            result,
            openedFrom
        );
    }
}
