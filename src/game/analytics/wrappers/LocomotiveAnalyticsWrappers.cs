/*
 * Reports locomotive upgrades and sales, splitting what was paid or received into parallel lists
 * of types and quantities. In those lists the entries at the same index belong together, so their
 * order matters. A sale has two separate reports: one event for the locomotive, and one wallet
 * report per refunded currency, passed on to the wallet analytics. Neither triggers the other, so
 * the caller must make both.
 */
using System.Globalization;
using Quarrin.Model;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.AnalyticsFeature.Impl;

/// <summary>Reports a paid upgrade of a locomotive, its details apart from its money.</summary>
public sealed class LocomotiveUpgradeAnalyticsWrapper(IAnalyticsService analytics) : ILocomotiveUpgradeAnalytics
{
    /// <summary>
    /// The new capacity is read from the locomotive at the time of the call, so the upgrade must
    /// already be applied.
    /// </summary>
    public void SendLocomotiveUpgradedAnalyticData(Locomotive locomotive, IPaymentData price)
    {
        // Each price entry lands in exactly one of the two lists. A price of 500 in a money
        // currency and 3 of a detail gives a price of "500" and a details quantity of "3".
        var money = price.Countable.Where(pair => pair.Key.IsMoney()).ToList();
        var details = price.Countable.Where(pair => !pair.Key.IsMoney()).ToList();
        // Type and quantity lists come from the same list in the same order. Quantities are
        // written in the invariant culture, so the player's language doesn't change their format.
        // A price without money gives empty price and currency lists.
        analytics.SendEvent(
            "train_upgraded",
            new()
            {
                ["train_id"] = locomotive.Id,
                ["train_model"] = locomotive.LocomotiveConfigId,
                ["train_type"] = locomotive.LocomotiveTypeConfig.Id,
                ["required_details_type"] = details.Select(pair => pair.Key).ToList(),
                ["required_details_quantity"] = details
                    .Select(pair => pair.Value.ToString(CultureInfo.InvariantCulture))
                    .ToList(),
                ["new_capacity"] = locomotive.Capacity,
                ["max_capacity"] = locomotive.MaxCapacity,
                ["price"] = money.Select(pair => pair.Value.ToString(CultureInfo.InvariantCulture)).ToList(),
                ["currency"] = money.Select(pair => pair.Key).ToList(),
            },
            flush: true
        );
    }
}

/// <summary>Reports a sold locomotive and each currency its sale paid.</summary>
public sealed class LocomotiveDisassembleAnalytics(IAnalyticsService analytics, IWalletAnalytics walletAnalytics)
    : ILocomotiveDisassembleAnalytics
{
    /// <summary>
    /// The amounts must follow the order of the recycle config's compensation currencies, one for
    /// each, since types and amounts are matched only by position. Nothing here checks the lengths.
    /// </summary>
    public void SendLocomotiveSoldAnalyticData(Locomotive locomotive, string[] detailAmounts) =>
        analytics.SendEvent(
            "train_sold",
            new()
            {
                ["train_id"] = locomotive.Id,
                ["train_model"] = locomotive.LocomotiveConfigId,
                ["train_type"] = locomotive.LocomotiveTypeConfig.Id,
                ["capacity"] = locomotive.Capacity,
                ["received_details_type"] = locomotive
                    .RecycleConfig.CurrenciesForCompensation.Select(currency => currency.Id)
                    .ToList(),
                ["received_details_quantity"] = detailAmounts.ToList(),
            },
            flush: true
        );

    public void SendWalletAnalyticsOfDisassembling(
        Locomotive locomotive,
        IReadOnlyDictionary<string, BigInteger> refund,
        string screen
    )
    {
        // One report per currency, with the amount passed on unchanged and the locomotive's config
        // id as the item. An empty refund sends nothing.
        foreach (var (currency, amount) in refund)
            walletAnalytics.SendCurrencyAnalyticData(
                currency,
                locomotive.LocomotiveConfigId,
                "disassemble_locomotive",
                amount,
                screen
            );
    }
}
