using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Expansion;

/// <summary>A season result that the player has not seen yet, kept in the profile so that a restart shows it again.</summary>
[StoredType("DataLayer")]
public sealed class ExpansionEventFinishNotificationData() : BaseSingleInventoryItem(ItemId)
{
    public const string ItemId = "ExpansionEventFinishNotificationData";

    public string SeasonId { get; set; } = "";
    public ExpansionResultsData? ExpansionResults { get; set; }
    public Dictionary<string, int> CompensationResourcesRemoved { get; set; } = [];
    public Dictionary<string, int> CompensationResourcesAdded { get; set; } = [];
}

/// <summary>How the player's clan did, with the final standings exactly as the server sent them.</summary>
[StoredType("DataLayer")]
public sealed class ExpansionResultsData
{
    public int Place { get; set; }
    public string FromLeague { get; set; } = "";
    public string ToLeague { get; set; } = "";
    public Dictionary<string, int> Rewards { get; set; } = [];
    public ExpansionEventLeaderboard Leaderboard { get; set; }
}
