/*
 * Queues a configuration row's display rewards, sorts the queue and starts the popup, in that
 * order. Sorting covers the whole queue, so rewards that were already waiting may come before the
 * new ones.
 */
using Quarrin.Presenters.Rewards;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.RewardPopupFeature.Impl;

/// <summary>Shows the rewards of one configuration row, such as a daily offer's.</summary>
public interface IRewardPopupService
{
    Task ShowDailyOfferReward(string configId);
}

public sealed class RewardPopupService(IRewardPopupFeature rewardPopupFeature) : IRewardPopupService
{
    public Task ShowDailyOfferReward(string configId)
    {
        rewardPopupFeature.AddRewardToShow(configId);
        rewardPopupFeature.SortRewards();
        return rewardPopupFeature.ShowReward();
    }
}

public sealed class RewardPopupServiceInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<RewardPopupService>();
}
