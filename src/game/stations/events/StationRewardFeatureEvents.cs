/*
 * StationRewardService fires RewardCollected after the payout but before removing the reward, and
 * StationRewardTimerHandler answers by restarting the row's timer if configured.
 */
using Quarrin.CustomEvents;

namespace Quarrin.StationReward;

/// <summary>Station rewards taken by the player.</summary>
public static class StationRewardFeatureEvents
{
    public static CustomEvent<StationRewardData> RewardCollected { get; } = new();
    public static CustomEvent<string, string> PlayerStationRewardAnalytics { get; } = new();
}
