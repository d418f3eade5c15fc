using Quarrin.Adapters.Orders;
using Quarrin.Presenters.Orders;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Waits for deliveries and trips to complete, and answers the lessons' questions about them.</summary>
public sealed class WaitOrderCompleteStep(
    IDeliveryOrdersPresenter deliveryOrdersPresenter,
    IOrdersJobsAdapter ordersJobsAdapter,
    IDeliveryAdapter deliveryAdapter
) : DeferredTutorialStep
{
    public WaitOrderCompleteStep WaitDeliveryOrderComplete(string deliveryOrderId)
    {
        Store(token => Wait.Until(() => DeliveryOrderComplete(deliveryOrderId), token), "wait for delivery order complete");
        return this;
    }

    public WaitOrderCompleteStep WaitDeliveryOrderFinished(string deliveryOrderId)
    {
        Store(token => Wait.Until(() => IsOrderFinished(deliveryOrderId), token), "wait for delivery order finished");
        return this;
    }

    public WaitOrderCompleteStep WaitJobComplete(string orderJobId)
    {
        Store(token => Wait.Until(() => JobCompleted(orderJobId), token), "wait for mining order complete");
        return this;
    }

    public bool DeliveryOrderComplete(string deliveryOrderId) =>
        deliveryOrdersPresenter.IsDeliveryOrderCompleted(deliveryOrderId);

    public bool IsOrderFinished(string deliveryOrderId) => deliveryAdapter.IsOrderFinished(deliveryOrderId);

    /// <summary>A trip that is gone has ended, so it counts as completed.</summary>
    public bool JobCompleted(string orderJobId) => ordersJobsAdapter.GetJobModel(orderJobId)?.IsCompleted ?? true;

    /// <summary>Whether a train has ended its trip and waits with its load for the player to collect it.</summary>
    public bool HasLoadToCollect() => ordersJobsAdapter.GetActiveJobModels().Any(job => job.IsCompleted);

    public bool HasMiningJobCompleted(string orderId) =>
        ordersJobsAdapter.GetActiveJobModels().Any(job => job.OrderId == orderId && job.IsCompleted);

    public bool IsProcessMiningForOrder(string orderId) =>
        ordersJobsAdapter.GetActiveJobModels().Any(job => job.OrderId == orderId);

    public bool IsProcessMiningForOrderAll(string orderId)
    {
        var jobs = ordersJobsAdapter.GetActiveJobModels();
        return jobs.Count > 0 && jobs.All(job => job.OrderId == orderId);
    }
}
