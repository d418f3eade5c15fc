/*
 * Pairs a reward's config with its amount for display in lists, with one sealed class for each way
 * of showing it. The base class holds the values and the equality, so the derived classes add only
 * their type.
 */
using Quarrin.Model.Configs;

namespace Quarrin.Model.ViewCollectionData;

/// <summary>A reward in a list; its class picks the item view and plays no part in equality.</summary>
public abstract class BaseRewardData(RewardConfig config, int amount) : IEquatable<BaseRewardData>
{
    public RewardConfig Config => config;

    public int Amount => amount;

    /// <summary>
    /// Configs are compared by reference: two separate config objects with the same contents make
    /// unequal rewards.
    /// </summary>
    public bool Equals(BaseRewardData? other) =>
        other is not null && ReferenceEquals(Config, other.Config) && Amount == other.Amount;

    public override bool Equals(object? obj) => Equals(obj as BaseRewardData);

    public override int GetHashCode() => HashCode.Combine(Config, Amount);
}

public sealed class DefaultRewardData(RewardConfig config, int amount) : BaseRewardData(config, amount);

public sealed class QuantitativeRewardData(RewardConfig config, int amount) : BaseRewardData(config, amount);

public sealed class TextRewardData(RewardConfig config, int amount) : BaseRewardData(config, amount);
