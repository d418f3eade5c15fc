/*
 * Turns the config row into an unclaimed reward labelled with its source and row id, and adds it
 * to the context. The claim itself is recorded by the command that runs before it.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.DailyRewards.Commands;

/// <summary>Queues a daily reward's pay-out for the unclaimed-reward flow.</summary>
public sealed class GiveDailyRewardCommand(string dailyRewardId) : ICommand
{
    /// <summary>
    /// Run looks up the same row and relies on it being there.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) => context.Config.Get<DailyRewardsConfig>(dailyRewardId) is not null;

    public Task Run(CommandContext context)
    {
        var row = context.Config.Get<DailyRewardsConfig>(dailyRewardId)!;
        var item = row.Reward.ToUnclaimedReward(dailyRewardId, canAutoCollect: true);
        item.Metadata.SetSource(row.IsMilestone ? "daily_milestone_reward" : "daily_reward").SetClaimedFrom(dailyRewardId);
        context.AddUnclaimedReward(item);
        return Task.CompletedTask;
    }
}
