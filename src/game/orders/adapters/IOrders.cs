using Tolvek.Rx.Collections;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>Every order that the player holds, in all regions.</summary>
public interface IOrders
{
    IReactiveList<IBaseRegionOrder> AllOrders { get; }
    IReactiveList<IScenarioOrder> ScenarioOrders { get; }
    IReactiveList<IMiningOrder> MiningOrders { get; }
    IReactiveList<IGeneratedOrder> GeneratedOrders { get; }
}
