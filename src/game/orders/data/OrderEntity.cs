using Quarrin.Adapters.Orders;
using Quarrin.Model.Items;

namespace Quarrin.Data.Orders;

/// <summary>A read-only view of a saved order.</summary>
public class OrderEntity(Order order) : IOrderEntity
{
    public string Id => order.Id;
    public int Progress => order.Progress;
    public IReadOnlySet<string> Jobs => order.Jobs;
}
