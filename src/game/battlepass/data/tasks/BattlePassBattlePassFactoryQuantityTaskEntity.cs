/*
 * Supplies the goal and the lock of a production task; its progress and claim come from the base
 * class, which reads the saved state.
 */
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A task to produce an amount of a resource.</summary>
public sealed class BattlePassBattlePassFactoryQuantityTaskEntity(
    IBattlePassFactoryQuantityTaskConfig config,
    IInventory inventory,
    ProductionAccess production
) : BattlePassTaskEntity<IBattlePassFactoryQuantityTaskConfig>(config, inventory), IBattlePassFactoryQuantityTaskEntity
{
    public string GoalResourceId => Config.GoalResourceId;
    public int GoalResourceAmount => Config.GoalResourceAmount;
    /// <summary>
    /// The goal is the amount itself: for 50 units, a claim needs a progress of 50.
    /// </summary>
    public override int TotalProgress => GoalResourceAmount;
    /// <summary>
    /// Asked anew on each read, so the lock follows the player's state.
    /// </summary>
    public override bool IsLocked => !production.IsUnlocked(GoalResourceId);
}
