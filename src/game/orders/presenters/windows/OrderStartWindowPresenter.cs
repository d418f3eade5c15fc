/*
 * Finds the opened order by id among the scenario, mining and generated orders and passes it to
 * the OrderInfoDto, which chooses the look from the order's type. This presenter creates that
 * object and disposes it.
 */
using Quarrin.Adapters.Orders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;

namespace Quarrin.Presenters.Orders;

/// <summary>Keeps the look of the order start window in step with the order that it shows.</summary>
public interface IOrderStartWindowPresenter
{
    OrderInfoDto OrderInfo { get; }
    void UpdateOpenedOrder(string orderId);
}

public sealed class OrderStartWindowPresenter(IAsyncAssets assets, IOrdersAdapter orders)
    : IOrderStartWindowPresenter,
        IDisposable
{
    public OrderInfoDto OrderInfo { get; } = new(assets);

    public void UpdateOpenedOrder(string orderId)
    {
        // The lists are searched in this order and the first match wins; later lists are read only
        // when the earlier ones have none.
        IBaseRegionOrder? order =
            (IBaseRegionOrder?)orders.ScenarioOrders.FirstOrDefault(held => held.Id == orderId)
            ?? (IBaseRegionOrder?)orders.MiningOrders.FirstOrDefault(held => held.Id == orderId)
            ?? orders.GeneratedOrders.FirstOrDefault(held => held.Id == orderId);
        // An unknown id leaves the previous look in place.
        if (order is not null)
            OrderInfo.UpdateState(order);
    }

    public void Dispose() => OrderInfo.Dispose();
}
