/*
 * Claims one level, every claimable level of a track together with the infinity rewards, or a
 * single infinity reward. Each claim reads the current pass, throws OperationCanceledException
 * when a check fails, runs one command, and only then notifies and sends analytics. What the later
 * steps must report is picked before the command, because the read model may look different
 * afterwards.
 */
using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.Passes.Commands;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Passes;

/// <summary>Claims level and infinity rewards; the checks run against the read model before any command is built.</summary>
public sealed class PassesRewardsService(
    ICommandsProcessor commandsProcessor,
    IGlimraQuarrin glimra,
    GlimraQuarrin notifier,
    PassesAnalytics analytics
)
{
    public async Task ClaimReward(IPassLevelModel? level, bool isPremium)
    {
        if (level is null)
            throw new OperationCanceledException("Can't claim reward! Unknown level");
        var pass = glimra.GetCurrentPassInfo();
        if (isPremium && !pass.Progress.IsPremiumAvailable.Value)
            throw new OperationCanceledException("Can't claim premium reward! You dont have a premium.");
        // The two tracks keep separate claimed flags, so a level claimed on the soft track can
        // still be claimed on the premium one.
        if ((isPremium ? level.IsPremiumClaimed : level.IsSoftClaimed).Value)
            throw new OperationCanceledException($"Can't claim reward! Reward for {level.Level} already claimed");
        if (!level.IsReached.Value)
            throw new OperationCanceledException($"Can't claim reward! {level.Level} not reached.");
        var regionId = glimra.Regions.LastRegion.Id;
        var reward = isPremium ? level.PremiumReward : level.SoftReward;
        await commandsProcessor.Execute(new ClaimPassRewardCommand(pass.Id, level.Id, regionId, isPremium));
        notifier.NotifyEventPassRewardClaim(level);
        analytics.SendClaimedReward(new(PassesAnalytics.PassType, pass.Id, reward.Id, reward.Amount, level.Level, false));
    }

    public async Task ClaimAllAvailableRewards(bool isPremium)
    {
        var pass = glimra.GetCurrentPassInfo();
        if (isPremium && !pass.Progress.IsPremiumAvailable.Value)
            throw new OperationCanceledException("Can't claim premium rewards! You dont have a premium.");
        // The result is a finished list and not a lazy query: the loop after the command must walk
        // the levels that were claimed, not filter again on flags that have changed since.
        var levels = SelectPassLevelModelsAvailableToClaim(pass.Progress.Levels, isPremium);
        var regionId = glimra.Regions.LastRegion.Id;
        var infinity = pass.Progress.InfinityRewardModel;
        // Copied as a number before the command, so that the claim and the reports after it use
        // the same count.
        var infinityCount = infinity.AvailableAmount.Value;
        // Runs even when no level is claimable and the infinity count is zero; unlike the single
        // claims, this does not throw for having nothing to claim.
        await commandsProcessor.Execute(
            new ClaimPassAvailableRewardsCommand(
                pass.Id,
                [.. levels.Select(level => level.Id)],
                regionId,
                isPremium,
                infinityCount,
                infinity.Id
            )
        );
        foreach (var level in levels)
        {
            notifier.NotifyEventPassRewardClaim(level);
            var reward = isPremium ? level.PremiumReward : level.SoftReward;
            analytics.SendClaimedReward(new(PassesAnalytics.PassType, pass.Id, reward.Id, reward.Amount, level.Level, true));
        }
        OnInfinityRewardClaimed(pass, infinityCount, true);
    }

    public async Task ClaimInfinity()
    {
        var pass = glimra.GetCurrentPassInfo();
        var infinity = pass.Progress.InfinityRewardModel;
        // One available reward is enough, since each call claims exactly one.
        if (infinity.AvailableAmount.Value < 1)
            throw new OperationCanceledException(
                $"Can't claim infinity reward! Not enough {infinity.PointsToNextReward.Value} points"
            );
        await commandsProcessor.Execute(new ClaimPassInfinityRewardCommand(pass.Id, infinity.Id, glimra.Regions.LastRegion.Id));
        OnInfinityRewardClaimed(pass, 1, false);
    }

    /// <summary>
    /// With levels 1 to 3 reached and level 1 claimed on the soft track, the soft selection is 2
    /// and 3. Owning premium is not tested here, so a caller asking for the premium track has to
    /// check that itself.
    /// </summary>
    public static List<IPassLevelModel> SelectPassLevelModelsAvailableToClaim(
        IEnumerable<IPassLevelModel> levels,
        bool isPremium
    ) => [.. levels.Where(level => level.IsReached.Value && !(isPremium ? level.IsPremiumClaimed : level.IsSoftClaimed).Value)];

    /// <summary>
    /// Reports each reward separately: a count of 3 sends three events and three notifications, and
    /// 0 sends none. The current level fills the place where a level claim reports its own level.
    /// </summary>
    public void OnInfinityRewardClaimed(PassInfo pass, int count, bool isGetAll)
    {
        var reward = pass.Progress.InfinityRewardModel.Reward;
        for (var i = 0; i < count; i++)
        {
            analytics.SendClaimedReward(
                new(PassesAnalytics.PassType, pass.Id, reward.Id, reward.Amount, pass.Progress.CurrentLevel.Value, isGetAll)
            );
            notifier.NotifyEventPassInfinityRewardClaim();
        }
    }
}
