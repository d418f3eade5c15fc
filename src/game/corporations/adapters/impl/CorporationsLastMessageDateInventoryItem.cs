using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Corporations;

/// <summary>When the player last wrote in the clan chat, kept with the inventory so that it survives restarts.</summary>
[StoredType("Adapters")]
public sealed class CorporationsLastMessageDateInventoryItem()
    : BaseSingleInventoryItem(nameof(CorporationsLastMessageDateInventoryItem))
{
    public DateTime LastMessageDate;
}
