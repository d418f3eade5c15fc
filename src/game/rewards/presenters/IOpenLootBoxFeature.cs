using Quarrin.Model;
using Quarrin.Model.Configs;

namespace Quarrin.Presenters.Rewards;

/// <summary>The loot boxes that were opened and not yet shown.</summary>
public interface IOpenLootBoxFeature
{
    bool HasUnclaimedLootBoxRewards();

    IRewardData CreateUnclaimedLootBoxRewardData();

    bool IsLootBoxCoinCurrency(string rewardId);

    bool HasUnclaimedLootBox(LootBoxConfig lootBox);
}
