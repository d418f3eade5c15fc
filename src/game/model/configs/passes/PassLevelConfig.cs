/*
 * Describes one pass level with its points, two rewards and an optional link to the next level,
 * and looks up the icon of either reward.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>One level of an event pass.</summary>
public sealed class PassLevelConfig : BaseConfigData, IRewardSourceIcon
{
    public int Level;
    public int PointsToReach;
    public Reward SoftReward = null!;
    public Reward PremiumReward = null!;
    public ConfigReference<PassLevelConfig>? NextLevel;

    public string GetRewardIcon(string rewardId, int? amount)
    {
        foreach (var reward in (ReadOnlySpan<Reward?>)[SoftReward, PremiumReward])
        {
            // The amount must match as well as the id; if both rewards match, SoftReward wins
            // because it is tried first.
            if (reward is not null && reward.Id == rewardId && reward.Amount == amount)
                return reward.Icon;
        }
        Log.Error($"Not found reward {rewardId} in PassLevelConfig {Id}");
        return "";
    }
}
