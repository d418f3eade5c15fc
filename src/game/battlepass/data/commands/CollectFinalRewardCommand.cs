using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>Records the final reward as collected.</summary>
public sealed class CollectFinalRewardCommand(IBattlePassConfigEntity? battlePassConfig) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        battlePassConfig is not null && !context.Inventory.Single<BattlePassItem>().FinalRewardCollected;

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<BattlePassItem>().FinalRewardCollected = true;
        return Task.CompletedTask;
    }
}
