/*
 * Guards and sets the saved flag of the final reward; the pass's configuration serves only for the
 * null check.
 */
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

    /// <summary>
    /// Finds the reason by elimination: when the configuration is present, the flag being set is
    /// the only other ground for refusal. The answer is therefore meaningful only after
    /// IsCanBeApplied has returned false.
    /// </summary>
    public Exception Refusal(CommandContext context) =>
        battlePassConfig is null
            ? new ArgumentException("BattlePassConfig is null")
            : new ArgumentException("Final reward has already been received").Because("bp_refused_collected");

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<BattlePassItem>().FinalRewardCollected = true;
        return Task.CompletedTask;
    }
}
