namespace Quarrin.Adapters.Orders;

/// <summary>The orders that the player holds and the record of those finished.</summary>
public interface IOrderDataProvider
{
    bool IsFinished(string orderId);
    void AddFinishedOrder(string id);
    void RemoveFinishedOrder(string id);
    int FinishedOrdersCount();
    Task RemoveOrderFromInventory(string id);

    /// <summary>True for an order that is held or finished.</summary>
    bool HasOrder(string id);
    IReadOnlyList<IOrderEntity> AllOrders();

    /// <summary>The ids of all deliveries configured for the region.</summary>
    IReadOnlyList<string> RegionOrders(string regionId);
}

public interface ICheatOrderDataProvider
{
    string PopLastFinishedOrder();
}

public interface IOrderEntity
{
    string Id { get; }
    int Progress { get; }
    IReadOnlySet<string> Jobs { get; }
}
