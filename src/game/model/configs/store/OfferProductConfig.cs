/*
 * Joins one price to one reward, whose icon is returned whatever id or amount is asked for.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>One product of an offer.</summary>
public sealed class OfferProductConfig : BaseConfigData, IRewardSourceIcon
{
    public Price Price = null!;
    public Reward Reward = null!;

    public string GetRewardIcon(string rewardId, int? amount) => Reward.Icon;
}
