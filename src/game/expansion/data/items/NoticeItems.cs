using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.Expansion;

/// <summary>The season whose start was last announced or recorded; empty until the first.</summary>
[StoredType("DataLayer")]
public sealed class ExpansionEventStartNotificationData() : BaseSingleInventoryItem("ExpansionEventStartNotificationData")
{
    public string SeasonId { get; set; } = "";
}

/// <summary>The season whose registration start the player has seen.</summary>
[StoredType("DataLayer")]
public sealed class ExpansionRegistrationStartNotificationData()
    : BaseSingleInventoryItem("ExpansionRegistrationStartNotificationData")
{
    public string SeasonId { get; set; } = "";
}

/// <summary>The ids of the deals met so far that are still on offer, and those among them that the player has not seen.</summary>
[StoredType("DataLayer")]
public sealed class ExpansionNewDealsData() : BaseSingleInventoryItem("ExpansionNewDealsData")
{
    public HashSet<string> ReceivedDeals { get; set; } = [];
    public HashSet<string> NewDeals { get; set; } = [];
}
