using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using ZodiDovovodez.Core.Configs;
using MetaKeys = Quarrin.Model.Constants.MetaConfigs;

namespace Quarrin.DataLayer.DailyRewards.Commands;

/// <summary>Counts the UTC days on which the player came in, and restarts the milestone cycle once it is used up.</summary>
public sealed class UpdateDailyCounterCommand : ICommand
{
    public const int MilestoneCounter = 3;

    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        var data = context.Inventory.Single<DailyRewardData>();
        var now = context.GlobalTime.Now;
        var counter = data.EnterGameCounter;
        if (now.Date > data.LastCounterDate.Date)
        {
            var length = context.Config.GetInt(MetaKeys.DailyRewardsCounterLength, 30);
            // Milestones taken in two regions can push the set past three; the cycle must restart then too.
            if (counter != length)
                counter++;
            else if (data.TakenCounterRewardIds.Count >= MilestoneCounter)
                counter = 1;
        }
        if (counter == data.EnterGameCounter)
            return Task.CompletedTask;
        var milestones = context.Config.Get<DailyRewardsConfig>().Where(row => row.IsMilestone).ToList();
        var firstDay = milestones.Count == 0 ? 999 : milestones.Min(row => row.DayNum);
        data.EnterGameCounter = counter;
        data.LastCounterDate = now;
        if (counter < firstDay)
            data.TakenCounterRewardIds = [];
        return Task.CompletedTask;
    }
}
