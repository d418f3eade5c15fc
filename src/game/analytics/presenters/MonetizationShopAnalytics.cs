/*
 * Reports the shop as three kinds of event besides its notification count: "pop_up" for a payment
 * confirmation, "shop_window" for a category opened or closed, and "offers" for a daily offer
 * shown. The open and close methods share SendShop, which drops calls without a category and
 * translates the rest through WindowId. The daily offer's parameters are built in steps, because
 * its price and content depend on the concrete model types. No state is held between calls.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

public interface IMonetizationShopAnalytics
{
    void SendOnShowPaymentConfirmation(IInGamePriceModel inGamePrice);
    void SendShopOpenCategoryAnalytics(string? category, int notificationCount);
    void SendShopCloseCategoryAnalytics(string? category, int notificationCount);
    void SendStoreNotificationCount(int numOfActions);
    void SendDailyOfferShow(IDailyOfferPromoModel promo, IDailyOfferModel offer);
}

/// <summary>Reports the shop's tabs, its count of possible purchases and the confirmation of a daily offer.</summary>
public sealed class MonetizationShopAnalytics(IAnalyticsService analytics) : IMonetizationShopAnalytics
{
    /// <summary>
    /// The popup id joins currency id and amount, so each price gets its own id: 50 of a currency
    /// "soft" gives "offer_daily_soft_50".
    /// </summary>
    public void SendOnShowPaymentConfirmation(IInGamePriceModel inGamePrice) =>
        analytics.SendEvent(
            "pop_up",
            new()
            {
                ["pop_up_id"] = $"offer_daily_{inGamePrice.CountableModel.Id}_{inGamePrice.Amount}",
                ["show_reason"] = "payment_confirmation",
                ["result"] = "show",
            }
        );

    public void SendShopOpenCategoryAnalytics(string? category, int notificationCount) =>
        SendShop(category, "open", notificationCount);

    public void SendShopCloseCategoryAnalytics(string? category, int notificationCount) =>
        SendShop(category, "close", notificationCount);

    public void SendStoreNotificationCount(int numOfActions) =>
        analytics.SendEvent("notifications", new() { ["tab_id"] = "shop", ["num_of_opportunities"] = numOfActions }, flush: true);

    public void SendDailyOfferShow(IDailyOfferPromoModel promo, IDailyOfferModel offer)
    {
        // Pack may be null: the offer id then starts with the bare underscore, as in "_o2" instead
        // of "p1_o2", and the region falls back to an empty string.
        var args = new Dictionary<string, object>
        {
            ["offer_action"] = "show",
            ["offer_id"] = $"{promo.Pack?.Id}_{offer.Id}",
            ["offer_type"] = "daily",
            ["offer_end_datetime"] = promo.ExpirationTime.ToString()!,
            ["offer_region"] = promo.Pack?.Region.Id ?? "",
            ["offer_buy_limit"] = offer.MaxAvailableCount,
        };
        // An in-game price sets both amount and currency, an ads price only the currency "ads".
        // For other price types neither key is in the event, so readers must not count on them.
        if (offer.Price is IInGamePriceModel inGame)
        {
            args["offer_price"] = inGame.Amount;
            args["offer_currency"] = inGame.CountableModel.Id;
        }
        else if (offer.Price is IAdsPriceModel)
            args["offer_currency"] = "ads";
        // The first matching arm wins, so an offer that is both countable and a loot box is
        // reported as countable, for example "coal_20". Other offers get an empty string, which
        // keeps the key present.
        args["offer_content"] = offer switch
        {
            ICountableOfferModel countable => $"{countable.Reward.Id}_{countable.Reward.Amount}",
            ILootBoxOfferModel<IRewardModel> box => box.Reward.Id,
            _ => "",
        };
        analytics.SendEvent("offers", args, flush: true);
    }

    /// <summary>
    /// Translates category names to the ids used in events. The match is exact, so a renamed
    /// category falls through to an empty id without an error.
    /// </summary>
    public static string WindowId(string category) =>
        category switch
        {
            "DailyOfferShopCategory" => "offer",
            "TrainsShopCategory" => "trains",
            "HardShopCategory" => "hard_currency",
            "SoftShopCategory" => "soft_currency",
            "DriversShopCategory" => "drivers",
            "DetailsShopCategory" => "details",
            _ => "",
        };

    /// <summary>
    /// The count itself is not sent, only whether it is above zero: 0 gives false, 3 gives true.
    /// </summary>
    private void SendShop(string? category, string action, int notificationCount)
    {
        // With no category there is no window to name, so nothing is sent.
        if (string.IsNullOrEmpty(category))
            return;
        analytics.SendEvent(
            "shop_window",
            new()
            {
                ["window_id"] = WindowId(category),
                ["action_type"] = action,
                ["is_possible_purchase "] = notificationCount > 0,
            },
            flush: true
        );
    }
}
