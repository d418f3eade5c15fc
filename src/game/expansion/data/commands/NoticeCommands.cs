/*
 * Commands that keep the clan event's notices in the player's inventory. A season result is saved
 * first and, once seen, turned into unclaimed rewards and deleted. The start notices remember the
 * season last announced, so that one season is not marked twice. For deals, one command compares
 * the received ids with the saved ones to find the new deals, and another clears the new marks
 * while the received ids stay.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Expansion;

/// <summary>Keeps a season result in the profile, in place of any earlier one.</summary>
public sealed class SaveExpansionFinishNotificationCommand(ExpansionSeasonFinishNotification notification) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        var saved = context.Inventory.Single<ExpansionEventFinishNotificationData>();
        saved.SeasonId = notification.SeasonId;
        // Copied into a new dictionary, so the saved item does not share it with the notification;
        // a missing one is saved as empty.
        saved.CompensationResourcesRemoved = new(
            notification.ResourcesCompensation.ResourcesToRemove ?? new Dictionary<string, int>()
        );
        saved.CompensationResourcesAdded = new(
            notification.ResourcesCompensation.ResourcesToAdd ?? new Dictionary<string, int>()
        );
        // Without results the field is set to null, so that the places and rewards of an earlier
        // season do not remain beside the new season's id.
        saved.ExpansionResults = notification.ExpansionResults is { } results
            ? new ExpansionResultsData
            {
                Place = results.Place,
                FromLeague = results.FromLeague,
                ToLeague = results.ToLeague,
                Rewards = new(results.Rewards ?? new Dictionary<string, int>()),
                Leaderboard = results.Leaderboard,
            }
            : null;
        return Task.CompletedTask;
    }
}

/// <summary>
/// Turns a seen season result into unclaimed rewards: one for each season reward, then one for the compensation, and
/// deletes the saved result. No wallet amount changes here.
/// </summary>
public sealed class MarkExpansionFinishNotificationShownCommand : ICommand
{
    /// <summary>
    /// Run deletes the saved result, so a second run is refused and the rewards are not added
    /// twice.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) => context.Inventory.Contains(ExpansionEventFinishNotificationData.ItemId);

    public Task Run(CommandContext context)
    {
        var saved = context.Inventory.Require<ExpansionEventFinishNotificationData>(ExpansionEventFinishNotificationData.ItemId);
        var unclaimed = context.Inventory.Single<UnclaimedRewardItems>().UnclaimedItems;
        // A result without standings gives no season rewards, but the compensation below is still
        // handled. Rewards of 5 gold and 2 gems become two items, each with its own new id.
        foreach (var (currency, amount) in saved.ExpansionResults?.Rewards ?? [])
        {
            var reward = new UnclaimedRewardItem
            {
                Id = Guid.NewGuid().ToString("D"),
                RewardId = currency,
                Source = "expansion_reward",
                Amount = amount,
            };
            // Joined with the season's id, so s7 gives expansion_s7, while Source stays the same
            // for all seasons.
            reward.Metadata.SetSource("expansion_" + saved.SeasonId);
            unclaimed.Add(reward);
        }
        var compensation = new ExpansionCompensationUnclaimedRewardItem
        {
            Id = Guid.NewGuid().ToString("D"),
            RewardId = "ExpansionCompensation",
            Source = "expansion_compensation",
            CanAutoCollect = false,
            ItemsToRemove = Entries(saved.CompensationResourcesRemoved),
            ItemsToAdd = Entries(saved.CompensationResourcesAdded),
        };
        // Zero amounts are already dropped, so a compensation of nothing but zeros adds no item.
        // Removing 3 wood and 0 coal gives one item with a single entry to remove.
        if (compensation.ItemsToRemove.Count > 0 || compensation.ItemsToAdd.Count > 0)
            unclaimed.Add(compensation);
        context.Inventory.Remove(ExpansionEventFinishNotificationData.ItemId);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Tests for non-zero and not for positive, so a negative amount would be kept.
    /// </summary>
    private static List<ExpansionCompensationUnclaimedRewardItem.Item> Entries(Dictionary<string, int> amounts) =>
        [
            .. amounts
                .Where(entry => entry.Value != 0)
                .Select(entry => new ExpansionCompensationUnclaimedRewardItem.Item { Id = entry.Key, Amount = entry.Value }),
        ];
}

/// <summary>Records the season whose start was announced; an empty or the same season is refused.</summary>
public sealed class MarkExpansionEventStartNotificationShown(string seasonId) : ICommand
{
    /// <summary>
    /// A season already recorded is refused, so Run is reached once for a season until another one
    /// is recorded.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) =>
        !string.IsNullOrEmpty(seasonId) && context.Inventory.Single<ExpansionEventStartNotificationData>().SeasonId != seasonId;

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<ExpansionEventStartNotificationData>().SeasonId = seasonId;
        return Task.CompletedTask;
    }
}

/// <summary>Records the season whose registration start the player has seen; an empty or the same season is refused.</summary>
public sealed class MarkExpansionRegistrationStartNotificationShownCommand(string seasonId) : ICommand
{
    private readonly string _seasonId = seasonId;

    public bool IsCanBeApplied(CommandContext context) =>
        !string.IsNullOrEmpty(_seasonId)
        && context.Inventory.Single<ExpansionRegistrationStartNotificationData>().SeasonId != _seasonId;

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<ExpansionRegistrationStartNotificationData>().SeasonId = _seasonId;
        return Task.CompletedTask;
    }
}

/// <summary>Forgets the deals that have left the board and marks those met for the first time as new.</summary>
public sealed class ExpansionUpdateNewDealsCommand(IReadOnlyList<string> receivedDealIds) : ICommand
{
    private readonly IReadOnlyList<string> _receivedDealIds = receivedDealIds;

    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        var saved = context.Inventory.Single<ExpansionNewDealsData>();
        var received = _receivedDealIds.ToHashSet();
        // Deals that left the board are dropped from both sets, so one that comes back later
        // counts as new again. With a and b received, b new, and b and c arriving, both sets
        // shrink to b, c is added, and both end as b and c.
        saved.ReceivedDeals.IntersectWith(received);
        saved.NewDeals.IntersectWith(received);
        // ToList fixes the answer before the sets change. A lazy query would run again for
        // NewDeals, find the ids already in ReceivedDeals and mark nothing as new.
        var added = _receivedDealIds.Where(id => !saved.ReceivedDeals.Contains(id)).ToList();
        saved.ReceivedDeals.UnionWith(added);
        saved.NewDeals.UnionWith(added);
        return Task.CompletedTask;
    }
}

/// <summary>
/// Clears the new marks once the deals have been shown. ReceivedDeals is left alone, so deals still
/// on the board are not marked as new by the next ExpansionUpdateNewDealsCommand.
/// </summary>
public sealed class MarkAllExpansionDealsShownCommand : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<ExpansionNewDealsData>().NewDeals.Clear();
        return Task.CompletedTask;
    }
}
