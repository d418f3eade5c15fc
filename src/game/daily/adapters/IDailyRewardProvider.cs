namespace Quarrin.GameLogicLayer.Features.DailyRewards;

/// <summary>The saved progress of daily rewards and the rows of the chain in use.</summary>
public interface IDailyRewardProvider
{
    int CurrentDay { get; }
    int CurrentDayForMilestone { get; }
    DateTime GetLastRewardDate();
    IReadOnlyList<IDailyRewardEntity> GetDailyRewards(string regionId);
    void UpdateData();
}
