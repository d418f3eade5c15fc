namespace Quarrin.Adapters.Orders;

/// <summary>A held order, by id.</summary>
public sealed record OrderModel(string Id) : IOrderModel;
