using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>A reward that is taken back when its timer ends.</summary>
public sealed class TemporaryProductData : BaseInventoryItem
{
    public string TemporaryRewardImplOwnerId = null!;
    public string RewardConfigId = null!;
    public string TemporaryRewardId = null!;
    public string TimerTaskId = null!;
}
