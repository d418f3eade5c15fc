/*
 * Adds the milestone's id to those taken in this cycle, which the provider reads to mark it
 * claimed.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.DailyRewards.Commands;

/// <summary>Marks a milestone as taken in the current counter cycle.</summary>
public sealed class GetDailyMilestoneRewardCommand(DailyRewardEntity? entity) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        entity is not null ? true : throw new ArgumentException("DailyReward entity is null");

    public Task Run(CommandContext context)
    {
        var data = context.Inventory.Single<DailyRewardData>();
        data.TakenCounterRewardIds.Add(entity!.Id);
        // Without this stamp, taking the third milestone at a full counter could restart the cycle
        // in the refresh right after.
        data.LastCounterDate = context.GlobalTime.Now;
        return Task.CompletedTask;
    }
}
