/*
 * Carries out the player's claims, one by one or all at once, and reports each to analytics. A
 * claim is awaited before its report, so a claim that throws is not reported and also ends a
 * claim-all loop, leaving the remaining items unclaimed. Which levels wait for collection is
 * worked out from the current level and the collected marks, and the same query feeds both the
 * collect-all calls and the count.
 */
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.BattlePass;
using Quarrin.GameLogicLayer.Features.BattlePass;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>
/// Pays a task's points at once, and has a level's reward queued for the reward popups as the level is collected. Both claims are
/// checked by the data layer's step that carries them out, which refuses with the reason that the player meets.
/// </summary>
public sealed class BattlePassRewardAdapter(
    IBattlePassRewardsProvider rewards,
    IBattlePassFeature feature,
    IBattlePassAdapter battlePass,
    IBattlePassTaskAdapter tasks,
    IBattlePassAdapterAnalytics analytics
) : IBattlePassRewardAdapter
{
    private int CurrentLevel => battlePass.GetCurrentLevelData().CurrentReachedLevel;

    public async Task ClaimAllAvailableTasks()
    {
        foreach (var task in GetAvailableForClaimTasks())
            await ClaimTask(task.Id);
    }

    public async Task ClaimTask(string taskId)
    {
        var task = tasks.GetTaskModel(taskId) ?? throw new ArgumentException($"There is no battle pass task {taskId}");
        // The level is copied as a number before the claim, since the model it comes from is
        // rewritten on every query and could not be compared with itself afterwards.
        var levelBefore = CurrentLevel;
        await rewards.ClaimTask(task.Entity);
        var levelAfter = CurrentLevel;

        // The points are reported against the last level reached, one below the level being worked
        // towards. Going from 3 to 4 then reports level 3 as the one gained.
        analytics.SendBattlePassGetExp(levelBefore - 1, taskId, task.RewardCount);
        if (levelBefore < levelAfter)
            analytics.SendBattlePassLevelUp(battlePass.CurrentBattlePassId, levelBefore);
    }

    public async Task CollectFreeReward(int level) => await Collect(GetLevel(level), premium: false, getAll: false);

    public async Task CollectPremiumReward(int level) => await Collect(GetLevel(level), premium: true, getAll: false);

    public Task CollectAllFreeRewards() => CollectAll(premium: false);

    public Task CollectAllPremiumRewards() => CollectAll(premium: true);

    public bool IsFreeRewardCollected(int level) => feature.RequireProgress().IsCollected(GetLevel(level).Level, premium: false);

    /// <summary>
    /// A level with both rewards waiting counts twice: working towards level 4 with nothing
    /// collected gives 3, or 6 with premium.
    /// </summary>
    public int GetReadyToClaimRewardsCount() =>
        GetWaitingLevels(premium: false).Count() + GetWaitingLevels(premium: true).Count();

    /// <summary>
    /// Copied into a list up front, because claiming changes the very flags that this filter reads.
    /// </summary>
    private List<IBattlePassTaskModel> GetAvailableForClaimTasks() =>
        [.. tasks.GetAllTaskModels().Where(task => !task.IsLocked && !task.IsClaimed && task.IsCompleted)];

    private IEnumerable<IBattlePassLevelModel> GetWaitingLevels(bool premium)
    {
        if (premium && !battlePass.HasPremium)
            return [];
        var current = CurrentLevel;
        // The comparison is strict because the current level is still being worked towards: at 4,
        // only levels 1 to 3 qualify.
        return battlePass
            .GetLevelData()
            .Where(level => level.Level < current && !(premium ? level.PremiumReward : level.FreeReward).IsRewardCollected);
    }

    private async Task CollectAll(bool premium)
    {
        foreach (var level in GetWaitingLevels(premium))
            await Collect(level, premium, getAll: true);
    }

    /// <summary>The collection marks the level and queues its reward for the popups in one step, which also refuses it.</summary>
    private async Task Collect(IBattlePassLevelModel level, bool premium, bool getAll)
    {
        await (premium ? feature.CollectPremiumReward(level.Entity) : feature.CollectReward(level.Entity));
        var reward = premium ? level.Entity.PremiumTicketReward : level.Entity.FreeTicketReward;
        analytics.SendBattlePassGetReward(level.Level, reward.RewardEntity, getAll);
    }

    /// <summary>
    /// Looks the level up by position, so the list must run in order from level 1 without gaps.
    /// Level 0 or one past the end finds nothing and throws.
    /// </summary>
    private IBattlePassLevelModel GetLevel(int level) =>
        battlePass.GetLevelData().ElementAtOrDefault(level - 1)
        ?? throw new ArgumentOutOfRangeException(null, $"Not fount battle pass level {level}");
}
