/*
 * Claims a batch of levels on one track and a number of infinity rewards in a single command. The
 * check passes or refuses the batch as a whole, which lets Run hand out each reward without
 * testing again.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Passes.Commands;

/// <summary>Queues the rewards of the listed levels of one track, then the infinity rewards that are available.</summary>
public sealed class ClaimPassAvailableRewardsCommand(
    string passId,
    IReadOnlyList<string> levelIds,
    string regionId,
    bool isPremium,
    int infinityRewardAmount,
    string infinityRewardId
) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        if (context.Inventory.Get<PassItem>(passId) is not { } pass)
            return false;
        // Whether the levels are reached and premium is owned is not tested here;
        // PassesRewardsService settles both before it builds the command.
        var claimed = isPremium ? pass.LevelsPremiumClaimed : pass.LevelsSoftClaimed;
        // With levels 2, 3 and 4 listed and 3 already claimed, none is paid.
        foreach (var id in levelIds)
        {
            if (context.Config.Get<PassLevelConfig>(id) is not { } level || claimed.Contains(level.Level))
                return false;
        }
        return context.Config.Get<RegionConfig>(regionId) is not null;
    }

    public Task Run(CommandContext context)
    {
        var pass = context.Inventory.Require<PassItem>(passId);
        foreach (var id in levelIds)
            pass.GiveRewardForLevel(context, id, regionId, isPremium);
        pass.GiveInfinityReward(context, infinityRewardAmount, infinityRewardId, regionId);
        return Task.CompletedTask;
    }
}
