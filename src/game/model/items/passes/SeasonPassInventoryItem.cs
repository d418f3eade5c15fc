using Newtonsoft.Json;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>The player's progress in a season pass.</summary>
public sealed class SeasonPassInventoryItem : BaseInventoryItem
{
    public bool Premium;
    public int Points;
    public int InfinityPoints;
    public int InfinityRewardsAmount;
    public List<int> CollectedRewards = [];
    public List<int> CollectedPremiumRewards = [];
    public bool IsEnded;
    public bool StartWasShown;

    // These two start at -1, so a 0 that was left out of the save would read back as "never shown".
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Include)]
    public int ShowedSeasonIndex = -1;

    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Include)]
    public int ShowedMonthIndex = -1;

    public DateTime StartTime;
}
