/*
 * Turns the held orders into their configuration rows and tells whether an order may open. Both
 * list methods go through HeldConfigs, which walks the inventory again on each call, and keep just
 * the rows of their kind. IsAvailableToOpen joins the inventory with the finished orders known to
 * the order provider.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Data.Orders;

/// <summary>The rows of the held orders, and whether an order's turn to open has come.</summary>
public sealed class OrderConfigDataProvider(IInventory inventory, IConfigService configService, IOrderDataProvider orders)
    : IOrderConfigDataProvider,
        IOrderAvailabilityProvider
{
    private readonly List<IGroupOrderConfig> _groupOrders = [];
    private readonly List<IMiningOrderConfig> _miningOrders = [];

    public IReadOnlyList<IGroupOrderConfig> GetAvailableGroupOrdersConfig()
    {
        // The same list is refilled and handed out on each call, so a result that a caller still
        // holds changes with the next one.
        _groupOrders.Clear();
        _groupOrders.AddRange(HeldConfigs().OfType<DeliveryConfig>());
        return _groupOrders;
    }

    public IReadOnlyList<IMiningOrderConfig> GetAvailableMiningOrderConfigs()
    {
        _miningOrders.Clear();
        _miningOrders.AddRange(HeldConfigs().OfType<MiningConfig>());
        return _miningOrders;
    }

    public bool IsAvailableToOpen(string orderConfigId)
    {
        var config = configService.Require<BaseOrderConfig>(orderConfigId);
        if (orders.HasOrder(config.Id) || !inventory.Contains(config.Region.Id))
            return false;
        // An order that requires no others passes here, since All is true for an empty sequence.
        return config.RequiredOrders.All(orders.IsFinished);
    }

    /// <summary>
    /// An id without a row gives null, which OfType drops in the callers.
    /// </summary>
    private IEnumerable<BaseOrderConfig?> HeldConfigs() =>
        inventory
            .Get<Order>()
            .Select(order =>
                order is GeneratedOrder generated ? generated.GeneratedConfig : configService.Get<BaseOrderConfig>(order.Id)
            );
}
