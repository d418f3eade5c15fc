/*
 * The premium counterpart of the free collection: the same rule, asked with premium set, also
 * demands an open premium track.
 */
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>Records the premium reward of a reached level as collected, once, on an open premium track.</summary>
public sealed class CollectPremiumRewardCommand(IBattlePassLevelConfigEntity? battlePassLevelConfig) : ICommand, IExplainsRefusal
{
    public bool IsCanBeApplied(CommandContext context) =>
        LevelRewardRule.Refuses(context, battlePassLevelConfig, premium: true) is null;

    /// <summary>
    /// Asks the rule again for the reason, so it reflects the state at this call.
    /// </summary>
    public Exception Refusal(CommandContext context) =>
        LevelRewardRule.Refuses(context, battlePassLevelConfig, premium: true)
        ?? new InvalidOperationException($"{nameof(CollectPremiumRewardCommand)} was refused");

    public Task Run(CommandContext context)
    {
        // Goes to a list separate from the free one, so collecting one reward of a level leaves
        // the other collectable.
        context.Inventory.Single<BattlePassItem>().CollectedPremiumRewards.Add(battlePassLevelConfig!.Level);
        return Task.CompletedTask;
    }
}
