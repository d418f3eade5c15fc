using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>A driver who was bought for good.</summary>
public sealed class PurchasedDriverData : BaseInventoryItem
{
    public string ProductId = null!;
}
