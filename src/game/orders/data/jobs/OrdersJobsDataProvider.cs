/*
 * Gives access to saved trips and sorts their finished timers into delivery and mining events. A
 * trip's timer has the id of its job, so Handle finds the job from the timer, then the order from
 * the job. It changes no saved state itself.
 */
using Quarrin.Adapters.Orders;
using Quarrin.CustomEvents;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Data.Orders;

/// <summary>Handles the timers of trips: when one runs out it says whether a delivery or a mining trip has arrived.</summary>
public sealed class OrdersJobsDataProvider(IInventory inventory, IConfigService configService)
    : IOrdersJobsDataProvider,
        ITimerHandler
{
    private readonly List<string> _sources = [Constants.TimersSource.Order];
    /// <summary>
    /// One list reused by GetActiveJobEntities: each call empties and refills it, so a caller that
    /// keeps an earlier result sees it change.
    /// </summary>
    private readonly List<IOrdersJobsEntity> _entities = [];

    public CustomEvent<IOrdersJobsEntity> DeliveryJobCompleted { get; } = new();
    public CustomEvent<IOrdersJobsEntity> MiningJobCompleted { get; } = new();
    public IEnumerable<string> Sources => _sources;

    public IReadOnlyList<IOrdersJobsEntity> GetActiveJobEntities()
    {
        _entities.Clear();
        _entities.AddRange(inventory.Get<OrderJob>().Select(job => new OrdersJobsEntity(job)));
        return _entities;
    }

    public IOrdersJobsEntity? GetJobEntity(string jobId)
    {
        if (inventory.Get<OrderJob>(jobId) is { } job)
            return new OrdersJobsEntity(job);
        Log.Error($"Not found OrderJob {jobId}");
        return null;
    }

    public void Handle(ITimerModel timer)
    {
        // A timer whose job is no longer held is ignored.
        if (inventory.Get<OrderJob>(timer.TaskId) is not { } job)
            return;
        // A generated order is known by its held item, before the config is asked, and counts as a
        // delivery.
        if (inventory.Get<GeneratedOrder>(job.OrderId) is not null)
        {
            DeliveryJobCompleted.Fire(new OrdersJobsEntity(job));
            return;
        }
        // A missing config or one of another type matches no case, and no event is fired.
        switch (configService.Get<BaseOrderConfig>(job.OrderId))
        {
            case DeliveryConfig:
                DeliveryJobCompleted.Fire(new OrdersJobsEntity(job));
                break;
            case MiningConfig:
                MiningJobCompleted.Fire(new OrdersJobsEntity(job));
                break;
        }
    }
}
