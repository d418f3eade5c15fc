using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>Records that the end timer has been started, so that it is never started again.</summary>
public sealed class AddTimerMarkForBattlePassCommand : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => !context.Inventory.Single<BattlePassItem>().BattlePassEndTimerStarted;

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<BattlePassItem>().BattlePassEndTimerStarted = true;
        return Task.CompletedTask;
    }
}
