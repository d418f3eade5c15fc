using Quarrin.CustomEvents;

namespace Quarrin.Adapters.Orders;

/// <summary>The saved trips, and the news that one of them has arrived.</summary>
public interface IOrdersJobsDataProvider
{
    /// <summary>The same list on every call, refilled by the next one.</summary>
    IReadOnlyList<IOrdersJobsEntity> GetActiveJobEntities();
    IOrdersJobsEntity? GetJobEntity(string jobId);
    CustomEvent<IOrdersJobsEntity> DeliveryJobCompleted { get; }
    CustomEvent<IOrdersJobsEntity> MiningJobCompleted { get; }
}

/// <summary>A read-only view of one trip.</summary>
public interface IOrdersJobsEntity
{
    string Id { get; }
    string LocomotiveId { get; }
    string OrderId { get; }
    string ResourceId { get; }
    int ResourceAmount { get; }
    float LeadTime { get; }
    bool IsCompleted { get; }
    bool IsBoosted { get; }
}
