/*
 * Describes one currency reward, with the reward icon for its main picture and the countable icon
 * both inside a bundle and beside the amount.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;

namespace Quarrin.Presenters.Rewards;

/// <summary>A wallet currency other than spare-part details.</summary>
public class CurrencySingleRewardDto(ICurrencyUnclaimedRewardModel model) : SingleCountableRewardDto(model)
{
    public override string MainIconPath => model.RewardIcon;
    public override string MultipleRewardIconPath => model.CountableIcon;
    public override string CountableIconPath => model.CountableIcon;
    /// <summary>
    /// Places currencies ahead of details, which have 1; model.Order decides only among records of
    /// equal value.
    /// </summary>
    public override int SortingOrder => 0;
    public override int StackableSortingOrder => model.Order;
}
