/*
 * Settles a pass and takes it out of the inventory. Reached levels that are still unclaimed are
 * paid per track, followed by the resource compensation and the infinity rewards. The caller works
 * out the lists and amounts, but the saved item decides what was reached and claimed.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Passes.Commands;

/// <summary>Ends a finished season for good: closes its content, queues what was reached and not claimed, and compensates the event resources.</summary>
public sealed class CompletePassSeasonCommand(
    string passId,
    IReadOnlyList<string> reachedLevelsIds,
    string regionId,
    int infinityRewardAmount,
    string infinityRewardId,
    List<string> compensationResources,
    string calculatedCompensationId,
    int calculatedCompensationAmount
) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        if (context.Inventory.Get<PassItem>(passId) is null)
            throw new InvalidOperationException("Error in logic, try complete season that not exist");
        if (reachedLevelsIds.Any(id => context.Config.Get<PassLevelConfig>(id) is null))
            return false;
        return context.Config.Get<RegionConfig>(regionId) is not null;
    }

    public Task Run(CommandContext context)
    {
        var item = context.Inventory.Require<PassItem>(passId);
        // Removed even if its start was never shown; the local item still supplies the data for
        // the rewards below.
        context.Inventory.Remove(passId);
        // Content opens in MarkPassAsStartedCommand, so here there is nothing to close or pay.
        if (!item.StartShown)
            return Task.CompletedTask;
        if (item is EventPassItem pass)
            context.CloseEventContent(pass);
        foreach (var id in reachedLevelsIds)
        {
            var level = context.Config.Require<PassLevelConfig>(id);
            // With ReachedLevel 4, a listed level 5 is skipped.
            if (item.ReachedLevel < level.Level)
                continue;
            if (!item.LevelsSoftClaimed.Contains(level.Level))
                item.GiveRewardForLevel(context, id, regionId, false);
            // Judged apart from the soft track: a level claimed only there still pays its premium
            // reward.
            if (item.HasPremium && !item.LevelsPremiumClaimed.Contains(level.Level))
                item.GiveRewardForLevel(context, id, regionId, true);
        }
        if (compensationResources.Count > 0)
            item.GiveCompensation(context, compensationResources, calculatedCompensationId, calculatedCompensationAmount);
        item.GiveInfinityReward(context, infinityRewardAmount, infinityRewardId, regionId);
        return Task.CompletedTask;
    }
}
