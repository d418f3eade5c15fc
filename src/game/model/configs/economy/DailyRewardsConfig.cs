using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>One day, or one milestone, of the daily rewards.</summary>
public sealed class DailyRewardsConfig : BaseConfigData, IRewardSourceIcon
{
    public bool IsMilestone;
    public int DayNum;
    public int Type;
    public Reward Reward = null!;
    public ConfigReference<RegionConfig>? Region;

    public string GetRewardIcon(string rewardId, int? amount) => Reward.Icon;
}
