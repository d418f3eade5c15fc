using Quarrin.Adapters.Orders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Orders;

/// <summary>Gives the order points of the map the current region's orders.</summary>
public interface IOrderIconPresenter
{
    IReactiveList<IBaseRegionOrder> ActiveOrders { get; }
}

public sealed class OrderIconPresenter(IOrdersAdapter orders) : IOrderIconPresenter
{
    public IReactiveList<IBaseRegionOrder> ActiveOrders => orders.RegionAllOrders;
}
