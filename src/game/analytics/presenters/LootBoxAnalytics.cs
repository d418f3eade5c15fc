/*
 * Reports opened loot boxes as "get_container" or "get_box" events, and currency changes as events
 * named after the currency. Each method builds its parameters straight from the caller's values
 * and sends them with flush set, and nothing is kept between calls. The two opening methods always
 * send, while the currency method first maps the id to an event name and may send nothing.
 */
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

public interface ILootBoxAnalytics
{
    void SendGetContainerAnalytics(
        string lootBoxName,
        string paymentCurrency,
        int paymentAmount,
        string locomotiveId,
        string locomotiveTypeId,
        bool isDuplicate,
        string result,
        string openedFrom
    );
    void SendGetBoxAnalytics(
        string lootBoxName,
        string rewardType,
        int rewardAmount,
        string paymentCurrency,
        int paymentAmount,
        string result,
        string openedFrom
    );
    void SendCurrencyAnalyticData(
        string currencyId,
        string itemId,
        string category,
        BigInteger currencyDifference,
        string screen
    );
}

/// <summary>Reports loot boxes opened through the shop, and the money they cost or gave.</summary>
public sealed class LootBoxAnalytics(IAnalyticsService analytics) : ILootBoxAnalytics
{
    /// <summary>
    /// Describes the reward as one train with a duplicate flag, where SendGetBoxAnalytics gives a
    /// type and a quantity. The payment, result and opened_from keys are the same in both events,
    /// so a rename has to be made in both.
    /// </summary>
    public void SendGetContainerAnalytics(
        string lootBoxName,
        string paymentCurrency,
        int paymentAmount,
        string locomotiveId,
        string locomotiveTypeId,
        bool isDuplicate,
        string result,
        string openedFrom
    ) =>
        analytics.SendEvent(
            "get_container",
            new()
            {
                ["container_type"] = lootBoxName,
                ["train_id"] = locomotiveId,
                ["train_type"] = locomotiveTypeId,
                ["is_duplicate"] = isDuplicate,
                ["currency"] = paymentCurrency,
                ["value"] = paymentAmount,
                ["result"] = result,
                ["opened_from"] = openedFrom,
            },
            flush: true
        );

    public void SendGetBoxAnalytics(
        string lootBoxName,
        string rewardType,
        int rewardAmount,
        string paymentCurrency,
        int paymentAmount,
        string result,
        string openedFrom
    ) =>
        analytics.SendEvent(
            "get_box",
            new()
            {
                ["box_type"] = lootBoxName,
                ["details_type"] = rewardType,
                ["details_quantity"] = rewardAmount,
                ["currency"] = paymentCurrency,
                ["value"] = paymentAmount,
                ["result"] = result,
                ["opened_from"] = openedFrom,
            },
            flush: true
        );

    /// <summary>
    /// The difference goes into the event as a boxed BigInteger with its sign untouched, so the
    /// service has to cope with that type.
    /// </summary>
    public void SendCurrencyAnalyticData(
        string currencyId,
        string itemId,
        string category,
        BigInteger currencyDifference,
        string screen
    )
    {
        // The currency shows only in the event's name, not in its parameters. The match is exact
        // and case-sensitive.
        var name = currencyId switch
        {
            Model.Constants.Currencies.Soft => "soft_currency",
            Model.Constants.Currencies.Hard => "hard_currency",
            _ => null,
        };
        // An id other than the two above ends here with no event and no exception, so a further
        // currency needs its own arm in the switch.
        if (name is not null)
            analytics.SendEvent(
                name,
                new()
                {
                    ["item_id"] = itemId,
                    ["category"] = category,
                    ["value"] = currencyDifference,
                    ["screen"] = screen,
                },
                flush: true
            );
    }
}
