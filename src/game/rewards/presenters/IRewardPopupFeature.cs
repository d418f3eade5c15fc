using Quarrin.Model;

namespace Quarrin.Presenters.Rewards;

/// <summary>The queue of reward popups.</summary>
public interface IRewardPopupFeature
{
    void AddRewardToShow(IRewardData data);

    /// <summary>Queues the display rewards of the configuration row with this id.</summary>
    void AddRewardToShow(string configId);

    void AddTemporaryToShow(ITemporaryRewardData data);

    void SortRewards();

    Task ShowReward();
}
