namespace Quarrin.GameLogicLayer.Features.BattlePass;

/// <summary>
/// Collects the battle pass's rewards and ends the pass once all are taken. Each collection is checked once, by the command that
/// records it, which refuses a reward taken before with the reason that the player's caller meets.
/// </summary>
public sealed class BattlePassFeature : IBattlePassFeature
{
    private readonly IBattlePassDataProvider _data;
    private readonly IBattlePassRewardsProvider _rewards;
    private readonly IBattlePassTaskProvider _tasks;

    public BattlePassFeature(IBattlePassDataProvider data, IBattlePassRewardsProvider rewards, IBattlePassTaskProvider tasks)
    {
        _data = data;
        _rewards = rewards;
        _tasks = tasks;
        if (data.GetBattlePassConfigs() is [var first, ..])
        {
            CurrentBattlePassConfig = first;
            CurrentBattlePassEntity = data.GetCurrentBattlePass();
        }
    }

    public IBattlePassEntity? CurrentBattlePassEntity { get; }
    public IBattlePassConfigEntity? CurrentBattlePassConfig { get; }

    public async Task CollectReward(IBattlePassLevelConfigEntity? level)
    {
        await _rewards.CollectReward(level);
        EndIfAllCollected(this.RequireConfig());
    }

    public async Task CollectPremiumReward(IBattlePassLevelConfigEntity? level)
    {
        await _rewards.CollectPremiumReward(level);
        EndIfAllCollected(this.RequireConfig());
    }

    public async Task CollectFinalReward(IBattlePassConfigEntity? pass)
    {
        await _rewards.CollectFinalReward(pass);
        EndIfAllCollected(pass!);
    }

    public async Task OpenPremium(IBattlePassConfigEntity? pass)
    {
        // The pass is not the command's to judge: it opens the premium track of the running pass.
        if (pass is null)
            throw new ArgumentException("BattlePassConfig is null");
        await _data.OpenPremium();
    }

    /// <summary>
    /// A task that is done is never locked, as the window shows it: what it needed to open may be gone (no Soft mine on the
    /// map) while its count stands, and its points are still there to claim.
    /// </summary>
    public int GetReadyToClaimTaskCount() =>
        _tasks.GetAllTasks().Count(task => !task.IsClaimed && task.Progress >= task.TotalProgress);

    private void EndIfAllCollected(IBattlePassConfigEntity pass)
    {
        var progress = this.RequireProgress();
        var levels = pass.Levels.Count;
        if (
            progress.FinalRewardCollected
            && progress.CollectedRewards.Count == levels
            && progress.CollectedPremiumRewards.Count == levels
        )
            _data.EndBattlePass();
    }
}
