/*
 * Builds entities from the config rows once, then marks them claimed from the player's
 * DailyRewardData. Each read or update first runs the commands that reset, count or advance that
 * data, so the flags follow the refreshed state. A claim looks its entity up in the built list,
 * changes the data through commands and reports to analytics. GetDailyRewards must therefore run
 * before a claim.
 */
using Quarrin.DataLayer.DailyRewards.Commands;
using Quarrin.DataLayer.Rewards;
using Quarrin.GameLogicLayer.Adapters.DailyRewards;
using Quarrin.GameLogicLayer.Features.DailyRewards;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using ZodiDovovodez.Core.Configs;
using Keys = Quarrin.Model.Constants;

namespace Quarrin.DataLayer.DailyRewards;

/// <summary>Keeps the daily chain and the milestone counter up to date and records claims of either.</summary>
public sealed class DailyRewardDataProvider(
    IConfigService config,
    IInventory inventory,
    ICommandsProcessor commands,
    IGlobalTime time,
    RewardModelsFactory rewardModels,
    DailyRewardAnalytics analytics
) : IDailyRewardProvider, IClaimDailyRewardUseCase, IClaimDailyMilestoneRewardUseCase
{
    private readonly List<DailyRewardEntity> _all = [];
    /// <summary>
    /// Reused between calls: the list GetDailyRewards returned earlier changes when it is called
    /// again.
    /// </summary>
    private readonly List<IDailyRewardEntity> _current = [];
    private bool _built;

    private DailyRewardData Data => inventory.Single<DailyRewardData>();

    /// <summary>
    /// Counts days already claimed, so it is 2 after day 2 is taken, not 3.
    /// </summary>
    public int CurrentDay => Data.ClaimedRewardsCount;
    public int CurrentDayForMilestone => Data.EnterGameCounter;

    public DateTime GetLastRewardDate() => Data.LastRewardDate;

    public IReadOnlyList<IDailyRewardEntity> GetDailyRewards(string regionId)
    {
        Refresh();
        CreateDailyRewardEntities();
        UpdateDailyRewardEntitiesClaimState();
        var data = Data;
        // Without a recorded claim, as after a reset, the first chain type is shown.
        var type = data.LastRewardDate == DateTime.MinValue ? 0 : data.ConfigType;
        _current.Clear();
        _current.AddRange(_all.Where(entity => entity.Type == type && entity.RegionId == regionId));
        return _current;
    }

    public void UpdateData()
    {
        Refresh();
        UpdateDailyRewardEntitiesClaimState();
    }

    Task IClaimDailyRewardUseCase.Execute(string dailyRewardId) => Claim(dailyRewardId, milestone: false);

    Task IClaimDailyMilestoneRewardUseCase.Execute(string dailyRewardId) => Claim(dailyRewardId, milestone: true);

    /// <summary>
    /// Records the claim before queuing the pay-out, then refreshes the flags. An id missing from
    /// the built entities throws before any command runs.
    /// </summary>
    private async Task Claim(string id, bool milestone)
    {
        var entity =
            _all.Find(candidate => candidate.Id == id)
            ?? throw new ArgumentException("Daily reward with id: " + id + " not found");
        if (milestone)
            await commands.Execute(new GetDailyMilestoneRewardCommand(entity));
        else
            await commands.Execute(new GetDailyRewardCommand(entity));
        await commands.Execute(new GiveDailyRewardCommand(id));
        UpdateData();
        // Rows were sorted by type and day, so the last match is the final day or milestone of the
        // list last served.
        var last = _current.LastOrDefault(candidate => candidate.IsMilestone == milestone);
        analytics.SendGetReward(entity, last is not null && last.Id == id);
    }

    private void CreateDailyRewardEntities()
    {
        if (_built)
            return;
        _built = true;
        var rows = config
            .Get<DailyRewardsConfig>()
            .OrderBy(row => row.Type)
            .ThenBy(row => row.DayNum)
            .Where(row => row.Reward is not null);
        foreach (var row in rows)
        {
            if (string.IsNullOrEmpty(row.Reward.Id))
                throw new ArgumentException("reward id cannot be null");
            // A row without a region gets an empty region id, which GetDailyRewards matches like
            // any other.
            _all.Add(new DailyRewardEntity(row, row.Region?.Id ?? "", rewardModels.GetRewardEntity(row.Reward)));
        }
    }

    // Every command here completes at once, so waiting on them synchronously cannot block the frame.
    private void Refresh()
    {
        var data = Data;
        var now = time.Now;
        // The reset goes first because it zeroes the claim count that the chain length check below
        // reads.
        if (
            config.GetBool(Keys.FeatureSettings.DailyRewardsWithReset, true)
            && data.ResetChainTime != DateTime.MinValue
            && now > data.ResetChainTime
        )
            Report(commands.Execute(new ResetDailyRewardsCommand()));
        Report(commands.Execute(new UpdateDailyCounterCommand()));
        if (data.ClaimedRewardsCount >= config.GetInt(Keys.MetaConfigs.DailyRewardsChainLength, 5))
            Report(commands.Execute(new UpdateDailyRewardsCommand()));
    }

    private static void Report(Task task)
    {
        // Logs a faulted command instead of throwing, so the caller carries on with the data as it
        // stands.
        if (task.IsFaulted)
            Log.Error($"Daily rewards could not be refreshed: {task.Exception!.GetBaseException()}");
    }

    private void UpdateDailyRewardEntitiesClaimState()
    {
        var data = Data;
        // Milestones go by id and chain days by number: with 2 claimed, days 1 and 2 are marked in
        // every type, and GetDailyRewards filters the types.
        foreach (var entity in _all)
            entity.IsClaimed = entity.IsMilestone
                ? data.TakenCounterRewardIds.Contains(entity.Id)
                : entity.Day <= data.ClaimedRewardsCount;
    }
}
