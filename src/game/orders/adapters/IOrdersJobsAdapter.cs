namespace Quarrin.Adapters.Orders;

/// <summary>The saved trips as models.</summary>
public interface IOrdersJobsAdapter
{
    /// <summary>The same list on every call, refilled by the next one.</summary>
    IReadOnlyList<IOrdersJobModel> GetActiveJobModels();
    IOrdersJobModel? GetJobModel(string jobId);
}

public interface IOrdersJobModel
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
