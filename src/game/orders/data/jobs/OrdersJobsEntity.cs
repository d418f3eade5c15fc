using Quarrin.Adapters.Orders;
using Quarrin.Model.Items;

namespace Quarrin.Data.Orders;

/// <summary>Reads the saved trip on every access, so it follows later changes.</summary>
public sealed class OrdersJobsEntity(OrderJob job) : IOrdersJobsEntity
{
    public string Id => job.Id;
    public string LocomotiveId => job.LocomotiveId;
    public string OrderId => job.OrderId;
    public string ResourceId => job.ResourceId;
    public int ResourceAmount => job.ResourceAmount;
    public float LeadTime => job.LeadTime;
    public bool IsCompleted => job.IsCompleted;
    public bool IsBoosted => job.IsBoosted;
}
