using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;

namespace Quarrin.Presenters.Rewards;

/// <summary>Something the player has been given that only needs telling: a station, a region, a driver or a pass.</summary>
public abstract class NotificationRewardDto(IUnclaimedRewardModel model) : IUnclaimedRewardDto
{
    public string Id => model.Id;
    public int SortingOrder => 400;
    public IReadOnlyList<IUnclaimedRewardModel> RewardModels { get; } = [model];
}
