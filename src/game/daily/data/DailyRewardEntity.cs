using Quarrin.GameLogicLayer.Features.DailyRewards;
using Quarrin.GameLogicLayer.Features.Rewards.Models;
using Quarrin.Model.Configs;

namespace Quarrin.DataLayer.DailyRewards;

/// <summary>A daily reward row with its reward model and whether it is taken in the current chain or cycle.</summary>
public sealed class DailyRewardEntity(DailyRewardsConfig config, string regionId, IRewardModel reward) : IDailyRewardEntity
{
    public DailyRewardsConfig Config => config;
    public string Id => config.Id;
    public int Day => config.DayNum;
    public string Icon => config.Reward.Icon;
    public IRewardModel RewardEntity => reward;
    public bool IsClaimed { get; set; }
    public bool IsMilestone => config.IsMilestone;
    public int Type => config.Type;
    public string RegionId => regionId;
}
