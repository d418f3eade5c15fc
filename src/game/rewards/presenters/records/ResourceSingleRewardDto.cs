/*
 * Answers all three picture requests of a countable reward with the model's one reward icon, and
 * takes its place among stackable rewards from the model's order; id, amount and stacking come
 * from the base.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;

namespace Quarrin.Presenters.Rewards;

/// <summary>A stock of a resource, drawn on its own background.</summary>
public sealed class ResourceSingleRewardDto(IResourceUnclaimedRewardModel model) : SingleCountableRewardDto(model)
{
    public override string MainIconPath => model.RewardIcon;
    public override string MultipleRewardIconPath => model.RewardIcon;
    public override string CountableIconPath => model.RewardIcon;
    public string ResourceBgIcon => model.ResourceBgIcon;
    public override int SortingOrder => 2;
    public override int StackableSortingOrder => model.Order;
}
