using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>A purchase on its way through the platform's store.</summary>
public sealed class PurchaseTransaction : BaseInventoryItem
{
    public string ProductId = null!;
    public string StoreId = null!;
    public string Source = null!;
    public string TransactionId = null!;
    public bool IsClosed;
    public string? Error;
}
