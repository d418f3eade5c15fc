using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.DailyRewards.Commands;

/// <summary>Starts the chain again at day 1 of the first chain type; the milestone counter stays.</summary>
public sealed class ResetDailyRewardsCommand : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        var data = context.Inventory.Single<DailyRewardData>();
        data.ClaimedRewardsCount = 0;
        data.ConfigType = 0;
        data.LastRewardDate = DateTime.MinValue;
        data.ResetChainTime = DateTime.MinValue;
        return Task.CompletedTask;
    }
}
