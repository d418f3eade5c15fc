/*
 * Collects ordinary and temporary reward data through separate calls, with sorting and showing
 * requested separately.
 */
using Quarrin.Model;

namespace Quarrin.Presenters.Rewards;

/// <summary>The queue of reward popups.</summary>
public interface IRewardPopupFeature
{
    void AddRewardToShow(IRewardData data);

    void AddTemporaryToShow(ITemporaryRewardData data);

    void SortRewards();

    Task ShowReward();
}
