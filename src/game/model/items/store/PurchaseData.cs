using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>The record of a purchase with real money.</summary>
public sealed class PurchaseData : BaseInventoryItem
{
    public string ProductId = null!;
    public DateTime Time;
    public decimal Price;
    public decimal LocalizedPrice;
    public string IsoCurrencyCode = null!;
}
