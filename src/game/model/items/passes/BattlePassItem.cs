using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>The player's progress in the battle pass.</summary>
public sealed class BattlePassItem() : BaseSingleInventoryItem("BattlePassItem")
{
    public bool Premium;
    public bool FinalRewardCollected;
    public bool BattlePassEndTimerStarted;
    public int Points;
    public List<int> CollectedRewards = [];
    public List<int> CollectedPremiumRewards = [];
    public Dictionary<string, TrackedTask> TrackedTasks = [];
    public bool IsEnded;
}

/// <summary>The progress of one battle-pass task.</summary>
public sealed class TrackedTask
{
    public string Id = null!;
    public int CurrentProgress;
    public bool IsClaimed;
}
