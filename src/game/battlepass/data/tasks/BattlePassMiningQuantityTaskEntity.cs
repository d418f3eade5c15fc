/*
 * Supplies the goal and the lock of a mining task, while the base class supplies saved progress
 * and claim. The lock depends on the mining orders open to the player.
 */
using Quarrin.Adapters.Orders;
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A task to mine an amount of a resource.</summary>
public sealed class BattlePassMiningQuantityTaskEntity(
    IBattlePassMiningQuantityTaskConfig config,
    IInventory inventory,
    IOrderConfigDataProvider orders
) : BattlePassTaskEntity<IBattlePassMiningQuantityTaskConfig>(config, inventory), IBattlePassMiningQuantityTaskEntity
{
    public string GoalResourceId => Config.GoalResourceId;
    public int GoalResourceAmount => Config.GoalResourceAmount;
    public override int TotalProgress => GoalResourceAmount;
    /// <summary>
    /// One available order for the resource is enough to unlock; with no orders Any is false and
    /// the task stays locked.
    /// </summary>
    public override bool IsLocked =>
        !orders.GetAvailableMiningOrderConfigs().Any(order => order.TargetResourceId == GoalResourceId);
}
