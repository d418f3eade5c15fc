/*
 * Describes a store pack by its price, reward and position.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A pack of hard currency.</summary>
public sealed class HardProductConfig : BaseConfigData, IRewardSourceIcon
{
    public Price Price = null!;
    public Reward Reward = null!;
    public int Position;

    /// <summary>
    /// There is a single reward, so the arguments are not compared with it.
    /// </summary>
    public string GetRewardIcon(string rewardId, int? amount) => Reward.Icon;
}
