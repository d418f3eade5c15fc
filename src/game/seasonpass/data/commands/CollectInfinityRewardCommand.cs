/*
 * Takes an amount off the pass's count of pending infinity rewards and adds that many entries to
 * the unclaimed rewards. The reward comes from the season's config row, and RegionalId swaps its
 * id for that of the region given by the caller.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.SeasonPass.Commands;

/// <summary>Queues earned infinity rewards, in the form that they take in the player's last opened region.</summary>
public sealed class CollectInfinityRewardCommand(string seasonPassId, string lastOpenedRegion, int amount, bool canAutoCollect)
    : ICommand
{
    /// <summary>
    /// A missing pass makes the left side null, and comparing null with a number is false, so the
    /// command is refused. An amount of 0 passes when nothing is pending.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) =>
        context.Inventory.Get<SeasonPassInventoryItem>(seasonPassId)?.InfinityRewardsAmount >= amount;

    public Task Run(CommandContext context)
    {
        context.Inventory.Require<SeasonPassInventoryItem>(seasonPassId).InfinityRewardsAmount -= amount;
        var reward = context.Config.Require<SeasonPassConfig>(seasonPassId).InfinityReward.Instance.Reward;
        // Each reward gets its own entry and id: an amount of 3 adds 3 entries, each with the full
        // reward.Amount.
        for (var i = 0; i < amount; i++)
        {
            context
                .Inventory.Single<UnclaimedRewardItems>()
                .UnclaimedItems.Add(
                    new UnclaimedRewardItem
                    {
                        Id = Guid.NewGuid().ToString(),
                        RewardId = RegionalId(context.Config, reward.Id),
                        Source = reward.Id,
                        CanAutoCollect = canAutoCollect,
                        Amount = reward.Amount,
                        WillBeAvailableForTime = reward.WillBeAvailableForTime,
                        Metadata = new() { Source = $"season_pass_{seasonPassId}", ClaimedFrom = "season_pass_infinity_reward" },
                    }
                );
        }
        return Task.CompletedTask;
    }

    private string RegionalId(IConfigService configs, string rewardId)
    {
        var collection = configs.Get<RegionDependentRewardCollection>().FirstOrDefault(row => row.Id == rewardId);
        // The plain id stays when the reward has no regional collection or the collection has no
        // entry for this region.
        return collection?.DependentRewards.Find(entry => entry.Instance.Region.Id == lastOpenedRegion)?.Instance.Reward.Id
            ?? rewardId;
    }
}
