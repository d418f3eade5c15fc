using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>The promo codes that the player has redeemed.</summary>
public sealed class PromoCodeInfo() : BaseSingleInventoryItem("PromoCodeInfo")
{
    public List<string> ActivatedPromoCodes = [];
}
