/*
 * Ties a battle pass task to a single order, looked up once at construction for its required
 * level, while its finished state and the lock are asked of the order provider on each read.
 */
using Quarrin.Adapters.Orders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A task to finish one story order.</summary>
public sealed class CompleteOrderStageTaskEntity(
    IBattlePassCompleteOrderStageTaskConfig config,
    IInventory inventory,
    IConfigService configs,
    IOrderDataProvider orders,
    IPlayer player
) : BattlePassTaskEntity<IBattlePassCompleteOrderStageTaskConfig>(config, inventory), ICompleteOrderStageTaskEntity
{
    private readonly BaseOrderConfig? _order = configs.Get<BaseOrderConfig>(config.OrderConfigId);

    public string OrderConfigId => Config.OrderConfigId;
    public override int TotalProgress => 1;
    public bool IsOrderFinished => orders.IsFinished(OrderConfigId);
    /// <summary>
    /// An id with no config keeps the task locked, and the null test must come first because the
    /// level test reads the config.
    /// </summary>
    public override bool IsLocked => _order is null || !orders.HasOrder(OrderConfigId) || player.Level < _order.RequiredLevel;
}
