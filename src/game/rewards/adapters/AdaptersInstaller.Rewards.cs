/*
 * Registers the loot-box and unclaimed-reward adapters in the container, as the rewards part of
 * the installer.
 */
using Quarrin.GameLogicLayer.Adapters.Impl.LootBoxes;
using Quarrin.GameLogicLayer.Adapters.Impl.Rewards;

namespace Quarrin.Adapters;

public sealed partial class AdaptersInstaller
{
    partial void BindRewards()
    {
        Container.BindAll<LootBoxAdapter>();
        Container.BindAll<UnclaimedRewardsAdapter>();
    }
}
