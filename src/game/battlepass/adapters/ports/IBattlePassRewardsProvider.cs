namespace Quarrin.GameLogicLayer.Features.BattlePass;

/// <summary>
/// Records collected battle-pass rewards and earned points. A level's collection also queues its reward for the popups, in the
/// same step, and each collection is refused, with its reason, where it is checked: in that step.
/// </summary>
public interface IBattlePassRewardsProvider
{
    Task CollectReward(IBattlePassLevelConfigEntity? level);
    Task CollectPremiumReward(IBattlePassLevelConfigEntity? level);
    Task CollectFinalReward(IBattlePassConfigEntity? pass);
    Task CollectTask(string taskId);
    Task AddBattlePassPoint(int amount);

    /// <summary>Marks a task claimed and pays its points, in one step that refuses a task claimed before or not done.</summary>
    Task ClaimTask(IBattlePassTaskEntity task);
}
