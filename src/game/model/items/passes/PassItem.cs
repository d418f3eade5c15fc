using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>The player's progress in a pass with levels and a premium track.</summary>
public class PassItem : BaseInventoryItem
{
    public bool EnoughTimeToParticipate;
    public DateTime EndTime;
    public bool IsFinished;
    public bool HasPremium;
    public int Points;
    public int ReachedLevel;
    public HashSet<int> LevelsSoftClaimed = [];
    public HashSet<int> LevelsPremiumClaimed = [];
    public int InfinityClaimedCount;
    public bool StartShown;
}
