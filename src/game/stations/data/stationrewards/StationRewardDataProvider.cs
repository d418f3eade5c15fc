/*
 * Keeps the station's rewards in memory only, as one list that StationRewardService fills and
 * empties.
 */
namespace Quarrin.StationReward;

/// <summary>The rewards standing on the station, in the order they appeared.</summary>
public sealed class StationRewardDataProvider
{
    private readonly List<StationRewardData> _rewards = [];

    public IReadOnlyList<StationRewardData> Rewards => _rewards;

    public void Add(StationRewardData reward) => _rewards.Add(reward);

    public void Remove(StationRewardData reward) => _rewards.Remove(reward);

    /// <summary>
    /// Counts by config row, not by reward id, because the service compares the result with that
    /// row's MaxCount.
    /// </summary>
    public int Count(string configId) => _rewards.Count(reward => reward.Config.Id == configId);

    public bool Contains(StationRewardData reward) => _rewards.Contains(reward);

    public StationRewardData? Get(string id) => _rewards.FirstOrDefault(reward => reward.Id == id);
}
