namespace Quarrin.Adapters.Orders;

/// <summary>A mining point over its entity; it is processed while a trip is under way or waits to be collected.</summary>
public sealed class MiningOrderModel(IMiningOrderEntity entity) : IMiningOrderModel
{
    public string Id => entity.Id;
    public bool IsProcessed => entity.Jobs.Count > 0;
}
