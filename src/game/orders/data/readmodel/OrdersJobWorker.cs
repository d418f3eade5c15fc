using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Timers;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra.GameOrders;

/// <summary>Keeps a model for every trip and links it to its order, so that orders know which trains are under way.</summary>
public sealed class OrdersJobWorker : IDisposable
{
    private readonly OrdersCache _cache;
    private readonly ITimerService _timerService;
    private readonly IReactiveListView<OrderJobModel> _jobs;
    private readonly IDisposable _removals;

    public OrdersJobWorker(OrdersCache cache, IReactiveInventory inventory, ITimerService timerService)
    {
        (_cache, _timerService) = (cache, timerService);
        _jobs = inventory.Items.CreateFilteredView(
            item => item is OrderJob job && !job.IsExpansionDelivery() && IsOfHeldOrder(job),
            CreateOrderJobModel
        );
        _removals = _jobs.OnRemove(job => job.Dispose());
    }

    public void Dispose()
    {
        _removals.Dispose();
        _jobs.Dispose();
    }

    /// <summary>A trip whose order is gone is left out with a warning, so that it cannot stop the game from starting.</summary>
    private bool IsOfHeldOrder(OrderJob job)
    {
        if (_cache.AllOrders.Any(order => order.Item.Id == job.OrderId))
            return true;
        Log.Warning($"[GLIMRA] order {job.OrderId} not found; its trip {job.Id} is left out");
        return false;
    }

    public OrderJobModel CreateOrderJobModel(IInventoryItem item)
    {
        var job = (OrderJob)item;
        var order = _cache.AllOrders.FirstOrDefault(order => order.Item.Id == job.OrderId);
        var timer = _timerService.HasTimer(job.Id) ? _timerService.GetTimer(job.Id) : null;
        return order is not null
            ? new OrderJobModel(job, order, timer)
            : throw new InvalidDataException($"[GLIMRA] order {job.OrderId} not found");
    }
}
