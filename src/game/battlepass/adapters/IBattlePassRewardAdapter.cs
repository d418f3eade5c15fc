namespace Quarrin.GameLogicLayer.Adapters.Api;

/// <summary>The player's claims of task points and level rewards.</summary>
public interface IBattlePassRewardAdapter
{
    Task ClaimAllAvailableTasks();
    Task ClaimTask(string taskId);
    Task CollectFreeReward(int level);
    Task CollectPremiumReward(int level);
    Task CollectAllFreeRewards();
    Task CollectAllPremiumRewards();
    bool IsFreeRewardCollected(int level);
    int GetReadyToClaimRewardsCount();
}
