using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>A place of the offer pack that is locked for a time.</summary>
public sealed class OfferTimeLock : BaseInventoryItem
{
    public int ProductIndex;
}
