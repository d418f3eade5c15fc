using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Rx.Collections;

namespace Quarrin.Adapters.Orders;

/// <summary>The orders of the current region and of all regions, as live lists.</summary>
public interface IOrdersAdapter
{
    IReactiveList<IBaseRegionOrder> RegionAllOrders { get; }
    IReactiveList<IScenarioOrder> RegionScenarioOrders { get; }
    IReactiveList<IMiningOrder> RegionMiningOrders { get; }
    IReactiveList<IGeneratedOrder> RegionGeneratedOrders { get; }
    IReactiveList<IBaseRegionOrder> AllOrders { get; }
    IReactiveList<IScenarioOrder> ScenarioOrders { get; }
    IReactiveList<IMiningOrder> MiningOrders { get; }
    IReactiveList<IGeneratedOrder> GeneratedOrders { get; }
}

/// <summary>A plain list of every held order.</summary>
public interface IAllOrdersAdapter
{
    IReadOnlyList<IOrderModel> AllOrders();
}

public interface IOrderModel
{
    string Id { get; }
}

/// <summary>A mining point, and whether a trip of it is under way or waits to be collected.</summary>
public interface IMiningOrderModel : IOrderModel
{
    bool IsProcessed { get; }
}
