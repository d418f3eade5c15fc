/*
 * Registers the concrete reward and roulette presenters, and the factory of reward records, with
 * the container. BindRewards is the implementing half of a partial method, so if this body were
 * removed the compiler would drop the calls to it without any error.
 */
using Quarrin.Presenters.Rewards;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindRewards()
    {
        Container.BindAll<UnclaimedRewardDtoFactory>();
        Container.BindAll<SingleRewardPresenter>();
        Container.BindAll<MultipleRewardPresenter>();
        Container.BindAll<NotificationRewardPresenter>();
        Container.BindAll<TemporaryRewardPresenter>();
        Container.BindAll<LevelRewardsPresenter>();
        Container.BindAll<LocomotiveRewardPresenter>();
        Container.BindAll<LootBoxSingleRewardPresenter>();
        Container.BindAll<RewardPresenter>();
        Container.BindAll<RouletteShowProcessPresenter>();
        Container.BindAll<RoulettePresenterImpl>();
        Container.BindAll<OpenLootBoxPresenter>();
        Container.BindAll<SeasonPass.SeasonPassOpenPremiumRewardPresenter>();
    }
}
