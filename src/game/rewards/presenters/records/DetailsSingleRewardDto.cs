/*
 * Describes one reward of spare-part details, differing from a plain currency only in where it is
 * sorted.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;

namespace Quarrin.Presenters.Rewards;

/// <summary>Spare-part details, shown after the plain currencies.</summary>
public sealed class DetailsSingleRewardDto(ICurrencyUnclaimedRewardModel model) : SingleCountableRewardDto(model)
{
    public override string MainIconPath => model.RewardIcon;
    public override string MultipleRewardIconPath => model.CountableIcon;
    public override string CountableIconPath => model.CountableIcon;
    /// <summary>
    /// Compared before StackableSortingOrder, so details with Order 0 still come after a currency
    /// with Order 50 in a bundle.
    /// </summary>
    public override int SortingOrder => 1;
    public override int StackableSortingOrder => model.Order;
}
