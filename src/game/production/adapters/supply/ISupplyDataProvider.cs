/*
 * Is the source behind the supply adapter: it performs the actions and raises events when timers
 * finish or loads change. Departures caused by an action are detected by the adapter, which reads
 * the ship after the awaited call.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.GameLogicLayer.Adapters.Supply;

/// <summary>Loads supply ships, shortens their travel and claims their rewards.</summary>
public interface ISupplyDataProvider
{
    event Action? SupplyFeatureOpened;
    event Action<ISupplyModel>? SupplyShipAvailable;
    event Action<ISupplyModel, ISupplyResourceModel>? SupplyResourcesChanged;
    event Action<ISupplyModel>? ArriveTimerFinished;
    event Action<ISupplyModel>? LeaveTimerFinished;

    int GetSpeedUpPrice(ISupplyModel supply);
    Task ClaimReward(ISupplyModel supply, ISupplyRewardModel reward);
    Task LoadResource(ISupplyModel supply, ISupplyResourceModel resource);
    Task BuyResourcesAndLoad(ISupplyModel supply, ISupplyResourceModel resource);
    Task SpeedUp(ISupplyModel supply);
}
