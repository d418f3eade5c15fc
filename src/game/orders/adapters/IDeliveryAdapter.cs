using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.Adapters.Orders;

/// <summary>What the screens ask of deliveries, and the news that a delivery trip has arrived.</summary>
public interface IDeliveryAdapter
{
    bool IsOrderFinished(string deliveryOrderId);
    bool IsRewardAvailable(string rewardId);
    bool IsPassReward(string rewardId);
    CustomEvent DeliveryJobCompleted { get; }
}

/// <summary>The whole finish of a story order, from its rewards to the save.</summary>
public interface IDeliveryOrderFinishUseCase
{
    Task FinishDelivery(IScenarioOrder order, string source);
}

/// <summary>The whole finish of a generated order, from its rewards to the save.</summary>
public interface IGeneratedOrderFinishUseCase
{
    Task Execute(IGeneratedOrder order, string source);
}
