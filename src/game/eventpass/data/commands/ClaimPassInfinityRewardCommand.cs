/*
 * Gives one infinity reward through the GiveInfinityReward overload that takes no count. The check
 * only confirms that the pass, region and reward config exist; PassesRewardsService has already
 * made sure that at least one reward is available.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Passes.Commands;

/// <summary>Queues one infinity reward.</summary>
public sealed class ClaimPassInfinityRewardCommand(string passId, string infinityRewardId, string regionId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        context.Inventory.Get<PassItem>(passId) is not null
        && context.Config.Get<RegionConfig>(regionId) is not null
        && context.Config.Get<PassInfinityRewardConfig>(infinityRewardId) is not null;

    public Task Run(CommandContext context)
    {
        context.Inventory.Require<PassItem>(passId).GiveInfinityReward(context, infinityRewardId, regionId);
        return Task.CompletedTask;
    }
}
