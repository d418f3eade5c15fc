using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>The address to which receipts go.</summary>
public sealed class EmailData() : BaseSingleInventoryItem(Constants.Inventory.EmailData)
{
    public string? Email;
    public bool Saved;
}
