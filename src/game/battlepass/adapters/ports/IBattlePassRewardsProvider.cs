namespace Quarrin.GameLogicLayer.Features.BattlePass;

/// <summary>Records collected battle-pass rewards and earned points.</summary>
public interface IBattlePassRewardsProvider
{
    Task CollectReward(IBattlePassLevelConfigEntity level);
    Task CollectPremiumReward(IBattlePassLevelConfigEntity level);
    Task CollectFinalReward(IBattlePassConfigEntity pass);
    Task CollectTask(string taskId);
    Task AddBattlePassPoint(int amount);
}
