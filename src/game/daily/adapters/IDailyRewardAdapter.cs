using Quarrin.GameLogicLayer.Adapters.Api.Models;

namespace Quarrin.GameLogicLayer.Adapters.Api;

/// <summary>The days of the daily chain in the player's last opened region.</summary>
public interface IDailyRewardAdapter
{
    int CurrentDayNumber { get; }
    IReadOnlyList<IDailyRewardModel> GetDailyRewards();
}

/// <summary>The milestones of the counter in the player's last opened region.</summary>
public interface IDailyRewardMilestonesAdapter
{
    int CurrentDayNumber { get; }
    IReadOnlyList<IDailyRewardMilestoneModel> GetMilestoneRewards();
}
