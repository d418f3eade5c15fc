using Quarrin.Model.Items;
using Tolvek.Core.Timers;

namespace Quarrin.DataLayer.Glimra.GameOrders;

/// <summary>A trip, which counts among its order's active jobs from creation to disposal.</summary>
public sealed class OrderJobModel : IDisposable
{
    public OrderJobModel(OrderJob item, BaseOrderModel orderModel, ITimerModel? timer)
    {
        (Item, OrderModel, Timer) = (item, orderModel, timer);
        orderModel.AddJob(this);
    }

    public OrderJob Item { get; }
    public BaseOrderModel OrderModel { get; }
    public ITimerModel? Timer { get; }

    public void Dispose() => OrderModel.RemoveJob(this);
}
