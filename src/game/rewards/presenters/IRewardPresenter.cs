using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;

namespace Quarrin.Presenters.Rewards;

/// <summary>Shows the rewards that are still unclaimed, one screen after another.</summary>
public interface IRewardPresenter
{
    Task ShowUnclaimedRewards();
    Task Claim(IUnclaimedRewardDto reward);
    Task ShowNextRewards();
}

/// <summary>The rewards of one screen, which are claimed together.</summary>
public interface IUnclaimedRewardDto
{
    /// <summary>Smaller is shown first.</summary>
    int SortingOrder { get; }
    IReadOnlyList<IUnclaimedRewardModel> RewardModels { get; }
}
