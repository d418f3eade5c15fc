using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>The ids of the products that the player has bought.</summary>
public sealed class PurchasedProductsData() : BaseSingleInventoryItem(Constants.Inventory.PurchasedProducts)
{
    public List<string> Products = [];
}
