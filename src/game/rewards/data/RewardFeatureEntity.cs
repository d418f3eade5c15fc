/*
 * Wraps a resource's production volume as a pack with a single countable. The volume is read once,
 * at construction, and the other collections are empty rather than null, so a grant can loop over
 * them.
 */
using Quarrin.GameLogicLayer.Features.Rewards;
using Quarrin.Model;

namespace Quarrin.DataLayer.Rewards;

/// <summary>One produced batch of a resource, as a reward pack.</summary>
public sealed class RewardFeatureEntity(IResourceConfig resource) : IRewardFeatureData
{
    public string? PackRewardId => null;
    public IReadOnlyDictionary<string, int> Countable { get; } =
        new Dictionary<string, int> { [resource.Id] = resource.ProductionVolume };
    public IReadOnlyList<string> AddTimers { get; } = [];
    public IReadOnlyList<string> RemoveTimers { get; } = [];
    public IReadOnlyDictionary<IRewardConfig, int> RewardCountable { get; } = new Dictionary<IRewardConfig, int>();
}
