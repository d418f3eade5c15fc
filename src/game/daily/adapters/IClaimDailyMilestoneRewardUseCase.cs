namespace Quarrin.GameLogicLayer.Adapters.DailyRewards;

/// <summary>Records the claim of a milestone and queues its reward.</summary>
public interface IClaimDailyMilestoneRewardUseCase
{
    Task Execute(string dailyRewardId);
}
