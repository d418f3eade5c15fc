namespace Quarrin.StationReward;

/// <summary>The rewards that appear on the station: their timers, and taking one.</summary>
public interface IStationRewardFeature
{
    void SetupStartTimer();

    Task Collect(string rewardId, string source);
}
