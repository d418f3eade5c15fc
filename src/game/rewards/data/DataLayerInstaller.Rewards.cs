/*
 * Registers the data layer's side of rewards in the container: the providers that store, claim and
 * grant them, and the factories for their models.
 */
using Quarrin.Data.Rewards.LootBoxes;
using Quarrin.DataLayer.Rewards;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindRewards()
    {
        Container.BindAll<RewardDataProvider>();
        Container.BindAll<LootBoxDataProvider>();
        Container.BindAll<UnclaimedRewardsProvider>();
        Container.BindAll<RewardClaimProvider>();
        Container.BindAll<UnclaimedRewardModelsFactory>();
        Container.BindAll<RewardModelsFactory>();
    }
}
