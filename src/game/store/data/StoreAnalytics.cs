/*
 * Turns the shop's purchases into analytics events named offers, hard_currency, soft_currency and
 * drivers_action. The public methods translate models into plain values; Drivers and Spend hold
 * the argument layout their callers share, while a daily offer builds its own arguments.
 * StorePurchaseUseCases calls in after the paying command has run, so a purchase that throws
 * earlier sends nothing. Each event is sent with flush set.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.DataLayer.Glimra.Store;

/// <summary>The shop's purchases as analytics events.</summary>
public sealed class StoreAnalytics(IAnalyticsService analytics)
{
    public void SendDailyOfferPurchased(IDailyOfferPromoModel category, IDailyOfferModel offer)
    {
        // The id joins pack and offer: pack p1 and offer o2 give p1_o2. With no pack the part
        // before the underscore is empty, and so is the region.
        var args = new Dictionary<string, object>
        {
            ["offer_action"] = "purchase",
            ["offer_id"] = $"{category.Pack?.Id}_{offer.Id}",
            ["offer_type"] = "daily",
            ["offer_end_datetime"] = category.ExpirationTime.ToString()!,
            ["offer_region"] = category.Pack?.Region.Id ?? "",
            ["offer_buy_limit"] = offer.MaxAvailableCount,
        };
        // An ad has no amount, so offer_price is left out of the event rather than sent as zero. A
        // price of another kind adds neither key.
        switch (offer.Price)
        {
            case IInGamePriceModel inGame:
                args["offer_price"] = inGame.Amount;
                args["offer_currency"] = inGame.CountableModel.Id;
                break;
            case IAdsPriceModel:
                args["offer_currency"] = "ads";
                break;
        }
        // A countable reward Soft of 500 becomes Soft_500, while a loot box is named by its id
        // alone.
        args["offer_content"] = offer switch
        {
            ICountableOfferModel countable => $"{countable.Reward.Id}_{countable.Reward.Amount}",
            ILootBoxOfferModel<IRewardModel> box => box.Reward.Id,
            _ => "",
        };
        analytics.SendEvent("offers", args, flush: true);
    }

    public void SendSpendHardCurrency(string itemId, int amount, string screen, string category) =>
        Spend("hard_currency", itemId, amount, screen, category);

    public void SendSpendSoftCurrency(string itemId, int amount, string screen, string category) =>
        Spend("soft_currency", itemId, amount, screen, category);

    public void SendDriversActionAnalytics(int maxDrivers, IPriceModel price, string productId, string source)
    {
        // The Hard arm has to stand before the general in-game arm, which matches it too. A price
        // in Soft therefore gives buy_resources.
        var how = price switch
        {
            IInGamePriceModel { CountableModel.Id: "Hard" } => "buy_hard",
            IInGamePriceModel => "buy_resources",
            IAdsPriceModel => "leased",
            IInAppPriceModel => "in_app",
            _ => throw new ArgumentException($"Unknown price model type: {price.GetType().Name}"),
        };
        Drivers(maxDrivers, how, productId, source);
    }

    /// <summary>
    /// Takes no price, since the end of a lease is not a payment; the kind and the window are fixed
    /// texts.
    /// </summary>
    public void SendDriversActionOnExpiredAnalytics(int maxDrivers, string productId) =>
        Drivers(maxDrivers, "leased_expired", productId, "timer_service");

    private void Drivers(int maxDrivers, string how, string productId, string window) =>
        analytics.SendEvent(
            "drivers_action",
            new()
            {
                ["max_active_drivers"] = maxDrivers,
                ["source"] = how,
                ["driver_id"] = productId,
                ["leased_from_window"] = window,
            },
            flush: true
        );

    /// <summary>
    /// Callers pass the amount as a positive number and the sign is turned here: a price of 50 is
    /// sent as -50.
    /// </summary>
    private void Spend(string name, string itemId, int amount, string screen, string category) =>
        analytics.SendEvent(
            name,
            new()
            {
                ["item_id"] = itemId,
                ["category"] = category,
                ["value"] = -amount,
                ["screen"] = screen,
            },
            flush: true
        );
}
