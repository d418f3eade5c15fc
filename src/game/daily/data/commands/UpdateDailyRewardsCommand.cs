using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.DailyRewards.Commands;

/// <summary>Ends a finished chain: the next chain type that has rows begins, or the first one again.</summary>
public sealed class UpdateDailyRewardsCommand : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        var data = context.Inventory.Single<DailyRewardData>();
        data.ClaimedRewardsCount = 0;
        var next = data.ConfigType + 1;
        data.ConfigType = context.Config.Get<DailyRewardsConfig>().Any(row => row.Type == next) ? next : 0;
        return Task.CompletedTask;
    }
}
