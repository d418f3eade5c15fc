namespace Quarrin.GameLogicLayer.Features.Rewards;

/// <summary>Hands a reward pack straight to the player, without the store of unclaimed rewards.</summary>
public interface IRewardFeature
{
    Task GrantRewardAsync(string configId);
    Task GrantRewardAsync(IRewardFeatureData reward);
    Task GrantRewardOverLimit(IRewardFeatureData reward);
}

public interface IRewardFeatureData
{
    string? PackRewardId { get; }
    IReadOnlyDictionary<string, int> Countable { get; }
    IReadOnlyList<string> AddTimers { get; }
    IReadOnlyList<string> RemoveTimers { get; }
    IReadOnlyDictionary<IRewardConfig, int> RewardCountable { get; }
}
