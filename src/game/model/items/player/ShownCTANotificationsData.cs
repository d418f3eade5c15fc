using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>The calls to action that the player has already seen.</summary>
public sealed class ShownCTANotificationsData() : BaseSingleInventoryItem("ShownCTANotificationsData")
{
    public HashSet<string> Items = [];
    public Dictionary<string, BigInteger> DetailsData = [];
    public int LocomotivesCount;
}
