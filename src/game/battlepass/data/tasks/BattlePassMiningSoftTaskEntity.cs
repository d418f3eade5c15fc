/*
 * Works like the mining task for an amount, but its resource is fixed to "Soft" instead of being
 * read from the row.
 */
using Quarrin.Adapters.Orders;
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A task to bring in coins a number of times.</summary>
public sealed class BattlePassMiningSoftTaskEntity(
    IBattlePassMiningSoftTaskConfig config,
    IInventory inventory,
    IOrderConfigDataProvider orders
) : BattlePassTaskEntity<IBattlePassMiningSoftTaskConfig>(config, inventory), IBattlePassMiningSoftTaskEntity
{
    public override int TotalProgress => Config.GoalResourceAmount;
    /// <summary>
    /// Looked up on each read, so the task opens as soon as a matching order is available.
    /// </summary>
    public override bool IsLocked => !orders.GetAvailableMiningOrderConfigs().Any(order => order.TargetResourceId == "Soft");
}
