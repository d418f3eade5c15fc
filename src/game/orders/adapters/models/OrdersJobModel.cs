/*
 * Forwards each property to the wrapped entity on every read and copies nothing, so a model that
 * is kept shows later changes, such as IsCompleted turning true.
 */
namespace Quarrin.Adapters.Orders;

/// <summary>A trip, read from its entity.</summary>
public sealed class OrdersJobModel(IOrdersJobsEntity entity) : IOrdersJobModel
{
    public string Id => entity.Id;
    public string LocomotiveId => entity.LocomotiveId;
    public string OrderId => entity.OrderId;
    public string ResourceId => entity.ResourceId;
    public int ResourceAmount => entity.ResourceAmount;
    public float LeadTime => entity.LeadTime;
    public bool IsCompleted => entity.IsCompleted;
    public bool IsBoosted => entity.IsBoosted;
}
