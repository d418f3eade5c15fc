using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.DataLayer.Glimra.GameOrders;

/// <summary>The pictures of an event order's card; none when its season is not held.</summary>
public sealed record EventOrderInfoModel(string? CardBgPath, string? HeaderPath) : IEventOrder;
