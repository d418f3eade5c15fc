using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>Records the premium reward of a reached level as collected.</summary>
public sealed class CollectPremiumRewardCommand(IBattlePassLevelConfigEntity? battlePassLevelConfig) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        battlePassLevelConfig is not null
        && context.Inventory.Single<BattlePassItem>().Points >= battlePassLevelConfig.PointsToReach;

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<BattlePassItem>().CollectedPremiumRewards.Add(battlePassLevelConfig!.Level);
        return Task.CompletedTask;
    }
}
