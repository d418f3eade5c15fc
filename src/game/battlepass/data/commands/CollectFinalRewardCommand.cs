using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>Records the final reward as collected, once.</summary>
public sealed class CollectFinalRewardCommand(IBattlePassConfigEntity? battlePassConfig) : ICommand, IExplainsRefusal
{
    public bool IsCanBeApplied(CommandContext context) =>
        battlePassConfig is not null && !context.Inventory.Single<BattlePassItem>().FinalRewardCollected;

    public Exception Refusal(CommandContext context) =>
        new ArgumentException(battlePassConfig is null ? "BattlePassConfig is null" : "Final reward has already been received");

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<BattlePassItem>().FinalRewardCollected = true;
        return Task.CompletedTask;
    }
}
