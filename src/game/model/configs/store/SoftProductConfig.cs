/*
 * Describes a store pack by its price, reward, region and position, and answers each icon request
 * with the icon of its one reward.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A pack of soft currency.</summary>
public sealed class SoftProductConfig : BaseConfigData, IRewardSourceIcon
{
    public Price Price = null!;
    public Reward Reward = null!;
    public ConfigReference<RegionConfig> Region = null!;
    public int Position;

    public string GetRewardIcon(string rewardId, int? amount) => Reward.Icon;
}
