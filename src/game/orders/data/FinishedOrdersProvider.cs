using Quarrin.Adapters.Orders;

namespace Quarrin.Data.Orders;

public interface IFinishedOrdersProvider
{
    bool IsFinished(string orderId);
    void AddFinishedOrder(string id);
    void RemoveFinishedOrder(string id);

    /// <summary>Starts the removal and does not wait for it.</summary>
    void RemoveOrderFromInventory(string id);
    bool HasOrder(string id);
}

/// <summary>The share of the order data that availability checks need.</summary>
public sealed class FinishedOrdersProvider(IOrderDataProvider orders) : IFinishedOrdersProvider
{
    public bool IsFinished(string orderId) => orders.IsFinished(orderId);

    public void AddFinishedOrder(string id) => orders.AddFinishedOrder(id);

    public void RemoveFinishedOrder(string id) => orders.RemoveFinishedOrder(id);

    public void RemoveOrderFromInventory(string id) => orders.RemoveOrderFromInventory(id).Forget();

    public bool HasOrder(string id) => orders.HasOrder(id);
}
