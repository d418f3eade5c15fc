using Quarrin.Model;

namespace Quarrin.Presenters.Rewards;

/// <summary>The loot boxes that were opened and not yet shown.</summary>
public interface IOpenLootBoxFeature
{
    bool HasUnclaimedLootBoxRewards();

    IRewardData CreateUnclaimedLootBoxRewardData();
}
