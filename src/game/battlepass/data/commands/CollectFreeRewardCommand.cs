/*
 * Leaves the whole decision to LevelRewardRule, asked for the free track, and only writes the
 * level down; queuing the reward is the data provider's part.
 */
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>Records the free reward of a reached level as collected, once.</summary>
public sealed class CollectFreeRewardCommand(IBattlePassLevelConfigEntity? battlePassLevelConfig) : ICommand, IExplainsRefusal
{
    public bool IsCanBeApplied(CommandContext context) =>
        LevelRewardRule.Refuses(context, battlePassLevelConfig, premium: false) is null;

    /// <summary>
    /// The fallback exception is reached only if the rule finds nothing to refuse at this moment.
    /// </summary>
    public Exception Refusal(CommandContext context) =>
        LevelRewardRule.Refuses(context, battlePassLevelConfig, premium: false)
        ?? new InvalidOperationException($"{nameof(CollectFreeRewardCommand)} was refused");

    public Task Run(CommandContext context)
    {
        // Stores the level's number, which the rule then looks for to refuse a second collection.
        context.Inventory.Single<BattlePassItem>().CollectedRewards.Add(battlePassLevelConfig!.Level);
        return Task.CompletedTask;
    }
}
