/*
 * Adapts rewards with a limited duration for display: the base reads id and duration from the
 * model, and the driver kind adds its icon and name.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;

namespace Quarrin.Presenters.Rewards;

/// <summary>A reward that lasts for a while, such as a rented driver.</summary>
public abstract class TemporaryRewardDto(IUnclaimedRewardModel model) : IUnclaimedRewardDto
{
    public string Id => model.Id;
    /// <summary>
    /// A model without a duration reads as zero, so callers needn't handle null.
    /// </summary>
    public TimeSpan WillBeAvailableForTime => model.WillBeAvailableForTime ?? TimeSpan.Zero;
    public int SortingOrder => 300;
    public IReadOnlyList<IUnclaimedRewardModel> RewardModels { get; } = [model];
}

public sealed class TemporaryDriverRewardDto(ITemporaryDriverUnclaimedRewardModel model) : TemporaryRewardDto(model)
{
    public string RewardIcon => model.RewardIcon;
    public string RewardName => model.RewardName;
}
