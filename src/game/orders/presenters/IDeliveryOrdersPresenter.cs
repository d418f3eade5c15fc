/*
 * Declares the steps of a delivery as tasks to await, next to synchronous queries keyed by string
 * ids. Finishing and collecting have separate methods for generated orders, so a caller must know
 * which kind it holds. DeliveryPointSelection opens story orders through OpenDeliveryWindow here,
 * but generated ones through IOrderViewService.
 */
using Quarrin.CustomEvents;

namespace Quarrin.Presenters.Orders;

/// <summary>The player's side of a delivery order, from its start window to the collection of its rewards.</summary>
public interface IDeliveryOrdersPresenter
{
    CustomEvent<string> DeliveryTrainRunning { get; }
    string? LastOpenedDeliveryPoint { get; }
    bool IsDeliveryOrderCompleted(string deliveryConfigId);
    bool IsDeliveryOrderProgressCompleted(string deliveryConfigId);
    int GetDeliveryOrderProgress(string deliveryConfigId);
    int GetResourceAmount(string deliveryConfigId);
    bool IsOpenedDeliveryWindow();
    /// <summary>
    /// DeliveryPointSelection marks a new order as shown and announces the selection only once this
    /// task has completed.
    /// </summary>
    Task OpenDeliveryWindow(string deliveryConfigId);
    Task StartDelivery(string deliveryConfigId, string locomotiveId);
    Task CollectDelivery(string deliveryOrderId, string regionId);
    Task TutorialDeliveryStart(string locomotiveId);
    void TutorialDeliveryStarted();
    Task FinishDelivery(string deliveryOrderId, string screen);
    Task FinishGeneratedDelivery(string deliveryOrderId, string screen);
    void ShowDeliveryRewards(string deliveryOrderId);
    bool HasRewardHandledByAnimation { get; set; }
    Task CollectGeneratedOrderDelivery(string configId, string regionId);
    bool IsAvailableForSeasonPass(string rewardId);
    bool IsPassReward(string rewardId);
    bool IsDeliveryInProcess(string deliveryId);
    int GetLeftProgress(string deliveryId);
}
