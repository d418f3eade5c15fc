/*
 * Measures a battle pass task by the delivery orders that share the configured group id: the group
 * is gathered once at construction, while finished orders and the lock are worked out from the
 * order provider on each read.
 */
using Quarrin.Adapters.Orders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A task to finish every order of a group.</summary>
public sealed class CompleteOrderGroupTaskEntity(
    IBattlePassCompleteOrderGroupTaskConfig config,
    IInventory inventory,
    IConfigService configs,
    IOrderDataProvider orders,
    IPlayer player
) : BattlePassTaskEntity<IBattlePassCompleteOrderGroupTaskConfig>(config, inventory), ICompleteOrderGroupTaskEntity
{
    /// <summary>
    /// Filled before the base constructor runs, so it reads the config parameter, not the inherited
    /// Config.
    /// </summary>
    private readonly List<DeliveryConfig> _group =
    [
        .. configs.Get<DeliveryConfig>().Where(order => order.GroupId == config.OrderGroupId),
    ];

    public string OrderGroupId => Config.OrderGroupId;
    public override int TotalProgress => _group.Count;
    public int FinishedOrders => _group.Count(order => orders.IsFinished(order.Id));
    /// <summary>
    /// One held order within the player's level opens the task; an empty group stays locked, with a
    /// total of 0.
    /// </summary>
    public override bool IsLocked => !_group.Any(order => orders.HasOrder(order.Id) && order.RequiredLevel <= player.Level);
}
