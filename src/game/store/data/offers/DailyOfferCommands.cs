/*
 * Changes the saved daily offer through commands. UpdateDailyOfferInfoCommand stores the backend's
 * answer and sets the timer for the next request, while the other three add to the offer's
 * purchase counts through the shared Count. Those counts live in BoughtItems and are cleared when
 * a new period starts, so they belong to one run of a pack. Each command has to pass
 * IsCanBeApplied before Run, which relies on the offer or config that was checked there.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.Glimra.Store.Offers;

/// <summary>Writes the backend's answer: a new pack, or a pack that ends earlier, starts its period afresh.</summary>
public sealed class UpdateDailyOfferInfoCommand(
    string offerItemId,
    string offerID,
    long offerDeadlineSecondsLeft,
    long responseNextUpdateSecondsLeft
) : ICommand
{
    /// <summary>
    /// The end is computed anew from the seconds left, so answers for one deadline can differ
    /// slightly. With a saved end of 12:00:00, a new end of 11:59:57 keeps the period, while
    /// 11:59:50 is 10 seconds earlier and restarts it. A later end of the same pack changes
    /// nothing.
    /// </summary>
    private static readonly TimeSpan Tolerance = TimeSpan.FromSeconds(5);

    /// <summary>
    /// An unknown pack throws instead of returning false, so Run can take the config as present.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) =>
        context.Config.Get<OfferPackConfig>(offerID) is not null
            ? true
            : throw new InvalidOperationException($"Can't find offer matched with id: {offerID}");

    public Task Run(CommandContext context)
    {
        var pack = context.Config.Get<OfferPackConfig>(offerID)!;
        var now = context.GlobalTime.Now;
        var end = now + TimeSpan.FromSeconds(offerDeadlineSecondsLeft);
        var saved = context.Inventory.Get<DailyOffer>(offerItemId);
        // Has to come before the comparison below, which reads the saved ExpirationTime.
        saved?.FollowClockBack(now);
        if (saved is null)
            context.Inventory.Add(
                new DailyOffer
                {
                    Id = offerItemId,
                    OfferConfig = pack,
                    StartTime = now,
                    ExpirationTime = end,
                }
            );
        else if (saved.OfferConfig?.Id != offerID || saved.ExpirationTime - end > Tolerance)
        {
            // Forgets that the notification of this pack was shown. When the same pack restarts,
            // the old id equals the new one, so its notification counts as not yet shown again.
            if (saved.OfferConfig is { } old)
                context.Inventory.Single<ShownCTANotificationsData>().Items.Remove(old.Id);
            saved.OfferConfig = pack;
            saved.StartTime = now;
            saved.ExpirationTime = end;
            saved.BoughtItems.Clear();
        }
        // Set in all three cases, also when the saved offer stays as it is, because this timer is
        // what leads to the next request.
        context.TimerService.SetupTimer(offerItemId, offerItemId, TimeSpan.FromSeconds(responseNextUpdateSecondsLeft));
        return Task.CompletedTask;
    }
}

/// <summary>Counts one purchase of an offer's product, then pays and queues it.</summary>
public sealed class BuyCountableDailyOfferCommand(string offerItemId, string offerItem) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        DailyOfferCommands.Check(context, offerItemId) && context.Config.Get<OfferProductConfig>(offerItem) is not null;

    public Task Run(CommandContext context)
    {
        // Count also returns the product's config, which supplies the price and the reward for the
        // next two steps.
        var product = DailyOfferCommands.Count(context, offerItemId, offerItem);
        context.Wallet.RemoveCurrency(product.Price.Id, product.Price.Amount);
        context.ClaimStoreRewardForOffers(product.Reward, offerItem);
        return Task.CompletedTask;
    }
}

/// <summary>Counts one claim of an offer's product after an ad, and queues it.</summary>
public sealed class ClaimCountableDailyOfferCommand(string offerItemId, string offerItem) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        DailyOfferCommands.Check(context, offerItemId) && context.Config.Get<OfferProductConfig>(offerItem) is not null;

    public Task Run(CommandContext context)
    {
        var product = DailyOfferCommands.Count(context, offerItemId, offerItem);
        context.ClaimStoreRewardsForAds(product.Reward, offerItem);
        return Task.CompletedTask;
    }
}

/// <summary>Only counts the try: the box itself is paid and opened by the loot-box screen.</summary>
public sealed class ClaimLootBoxDailyOfferCommand(string offerItemId, string offerItem) : ICommand
{
    /// <summary>
    /// Needs no product config, since Run ignores the one that Count returns.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) => DailyOfferCommands.Check(context, offerItemId);

    public Task Run(CommandContext context)
    {
        DailyOfferCommands.Count(context, offerItemId, offerItem);
        return Task.CompletedTask;
    }
}

internal static class DailyOfferCommands
{
    /// <summary>
    /// Throws when the offer is missing, so callers that add a config check with &amp;&amp; reach
    /// it only for a saved offer.
    /// </summary>
    public static bool Check(CommandContext context, string offerItemId) =>
        context.Inventory.Contains(offerItemId)
            ? true
            : throw new OperationCanceledException($"Offer {offerItemId} not found!!!");

    /// <summary>
    /// A product not taken yet counts as 0, so its first purchase stores 1. The returned config is
    /// null for an unknown product, which the buy and claim commands rule out beforehand.
    /// </summary>
    public static OfferProductConfig Count(CommandContext context, string offerItemId, string offerItem)
    {
        var saved = context.Inventory.Require<DailyOffer>(offerItemId);
        saved.BoughtItems[offerItem] = saved.BoughtItems.GetValueOrDefault(offerItem) + 1;
        return context.Config.Get<OfferProductConfig>(offerItem)!;
    }
}
