using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Rx.Collections;

namespace Quarrin.Adapters.Orders;

/// <summary>Hands out the current region's order lists and those of every region.</summary>
public sealed class OrdersAdapter(CurrentRegionOrdersAdapter currentRegion, AllRegionOrdersAdapter allRegions) : IOrdersAdapter
{
    public IReactiveList<IBaseRegionOrder> RegionAllOrders => currentRegion.AllOrders;
    public IReactiveList<IScenarioOrder> RegionScenarioOrders => currentRegion.ScenarioOrders;
    public IReactiveList<IMiningOrder> RegionMiningOrders => currentRegion.MiningOrders;
    public IReactiveList<IGeneratedOrder> RegionGeneratedOrders => currentRegion.GeneratedOrders;
    public IReactiveList<IBaseRegionOrder> AllOrders => allRegions.AllOrders;
    public IReactiveList<IScenarioOrder> ScenarioOrders => allRegions.ScenarioOrders;
    public IReactiveList<IMiningOrder> MiningOrders => allRegions.MiningOrders;
    public IReactiveList<IGeneratedOrder> GeneratedOrders => allRegions.GeneratedOrders;
}

/// <summary>The read model's order lists of every region, handed out as they are.</summary>
public sealed class AllRegionOrdersAdapter(IOrders orders)
{
    public IReactiveList<IBaseRegionOrder> AllOrders => orders.AllOrders;
    public IReactiveList<IScenarioOrder> ScenarioOrders => orders.ScenarioOrders;
    public IReactiveList<IMiningOrder> MiningOrders => orders.MiningOrders;
    public IReactiveList<IGeneratedOrder> GeneratedOrders => orders.GeneratedOrders;
}

/// <summary>A plain list of every held order, made afresh on each call.</summary>
public sealed class AllOrdersAdapter(IOrderDataProvider orders) : IAllOrdersAdapter
{
    public IReadOnlyList<IOrderModel> AllOrders() => [.. orders.AllOrders().Select(order => new OrderModel(order.Id))];
}
