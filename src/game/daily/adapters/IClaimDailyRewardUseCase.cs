namespace Quarrin.GameLogicLayer.Adapters.DailyRewards;

/// <summary>Records the claim of a chain day and queues its reward.</summary>
public interface IClaimDailyRewardUseCase
{
    Task Execute(string dailyRewardId);
}
