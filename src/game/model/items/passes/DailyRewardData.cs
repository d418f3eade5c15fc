using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>Where the player stands in the chain of daily rewards.</summary>
public sealed class DailyRewardData() : BaseSingleInventoryItem(Constants.Inventory.DailyRewardKey)
{
    public int ClaimedRewardsCount;
    public int ConfigType;
    public int EnterGameCounter;
    public DateTime LastRewardDate;
    public DateTime LastCounterDate;
    public DateTime ResetChainTime;
    public DateTime LastShownTime;
    public HashSet<string> TakenCounterRewardIds = [];
}
