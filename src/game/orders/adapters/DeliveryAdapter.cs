/*
 * Links the trip data to the screens for deliveries. The constructor subscribes to the provider's
 * event; each job it reports is completed through IDeliveryOrdersProvider, and only then does this
 * class fire its own event. The three queries just forward to the providers.
 */
using Quarrin.CustomEvents;

namespace Quarrin.Adapters.Orders;

/// <summary>Ends each delivery trip whose timer has run out, then tells the screens.</summary>
public sealed class DeliveryAdapter : IDeliveryAdapter, IDisposable
{
    private readonly IOrderDataProvider _orderData;
    private readonly IDeliveryOrdersProvider _deliveries;
    private readonly IDisposable _disposable;

    public DeliveryAdapter(IOrderDataProvider orderData, IDeliveryOrdersProvider deliveries, IOrdersJobsDataProvider jobs)
    {
        (_orderData, _deliveries) = (orderData, deliveries);
        _disposable = jobs.DeliveryJobCompleted.Subscribe(job => OnJobCompleted(job).Forget());
    }

    /// <summary>
    /// Shares its name with the event of IOrdersJobsDataProvider but comes later: listeners here
    /// find the trip already completed.
    /// </summary>
    public CustomEvent DeliveryJobCompleted { get; } = new();

    public bool IsOrderFinished(string deliveryOrderId) => _orderData.IsFinished(deliveryOrderId);

    public bool IsRewardAvailable(string rewardId) => _deliveries.IsRewardAvailable(rewardId);

    public bool IsPassReward(string rewardId) => _deliveries.IsPassReward(rewardId);

    public void Dispose() => _disposable.Dispose();

    private async Task OnJobCompleted(IOrdersJobsEntity job)
    {
        // If completion fails, the exception skips the Fire below and the screens hear nothing.
        await _deliveries.CompleteDeliveryJob(job.Id);
        DeliveryJobCompleted.Fire();
    }
}
