/*
 * Answers whether an order is held, finished or either, and edits the list of finished ids.
 * Finished asks the data service again on each use, and the add, remove and pop methods change the
 * list it returns in place. Holding is read from the inventory instead; taking an order out of it
 * goes through RemoveOrderCommand and leaves the finished list alone.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Data.Orders;

/// <summary>Keeps the saved list of finished orders and looks up the held ones.</summary>
public sealed class OrderDataProvider(
    IPersistenDataService dataService,
    IInventory inventory,
    IConfigService configService,
    ICommandsProcessor commandsProcessor
) : IOrderDataProvider, ICheatOrderDataProvider
{
    private readonly Dictionary<string, List<string>> _orders = [];

    /// <summary>A new set on every read.</summary>
    public HashSet<string> FinishedOrdersIds => [.. Finished];

    private List<string> Finished => dataService.Get<FinishedOrderData>().Orders;

    public bool IsFinished(string orderId) => Finished.Contains(orderId);

    public void AddFinishedOrder(string id) => Finished.Add(id);

    public void RemoveFinishedOrder(string id) => Finished.Remove(id);

    public int FinishedOrdersCount() => Finished.Count;

    public Task RemoveOrderFromInventory(string id) => commandsProcessor.Execute(new RemoveOrderCommand(id));

    public bool HasOrder(string id) => inventory.Contains(id) || IsFinished(id);

    public IReadOnlyList<IOrderEntity> AllOrders() => [.. inventory.Get<Order>().Select(order => new OrderEntity(order))];

    /// <summary>
    /// The ids of a region are read from the configuration once and kept as long as this provider
    /// lives; a region without rows is kept as an empty list.
    /// </summary>
    public IReadOnlyList<string> RegionOrders(string regionId)
    {
        if (!_orders.TryGetValue(regionId, out var ids))
            _orders[regionId] = ids = [
                .. configService.Get<DeliveryConfig>().Where(row => row.RegionId == regionId).Select(row => row.Id),
            ];
        return ids;
    }

    /// <summary>
    /// Ids are appended as orders finish, so the last entry is the latest. The list must not be
    /// empty, or the index throws.
    /// </summary>
    public string PopLastFinishedOrder()
    {
        var id = Finished[^1];
        Finished.RemoveAt(Finished.Count - 1);
        return id;
    }
}
