using Quarrin.CustomEvents;
using Quarrin.Data.Core;
using Quarrin.DataLayer.BattlePass.Entities;
using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.Rewards;
using Quarrin.DataLayer.Rewards.Commands;
using Quarrin.DataLayer.Rewards.Models;
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>Reads the battle pass's rows, changes its saved progress and runs its end timer.</summary>
public sealed class BattlePassDataProvider(
    IConfigService configs,
    IInventory inventory,
    ICommandsProcessor commands,
    ITimerService timers,
    RewardModelsFactory rewardModels,
    GlimraQuarrin glimra
) : IBattlePassDataProvider, IBattlePassRewardsProvider
{
    internal const string TimerSource = "BattlePass";

    /// <summary>Where a queued reward of the pass says it came from, for the analytics of its collection.</summary>
    private const string RewardsAnalyticsSource = "battle_pass";

    private IBattlePassEntity? _current;
    private IReadOnlyList<IBattlePassConfigEntity>? _passes;

    public CustomEvent BattlePassEndEvent { get; } = new();

    public IBattlePassEntity GetCurrentBattlePass() => _current ??= new BattlePassEntity(inventory.Single<BattlePassItem>());

    public IReadOnlyList<IBattlePassConfigEntity> GetBattlePassConfigs() =>
        _passes ??= [.. configs.Get<BattlePassConfig>().Select(CreatePass)];

    public Task OpenPremium() => commands.Execute(new OpenPremiumCommand());

    public async Task StartBattlePassCompletionTimer(IBattlePassConfigEntity pass)
    {
        if (HasCompletionTimer(pass) || GetCurrentBattlePass().BattlePassEndTimerStarted)
            return;
        timers.SetupTimer(pass.Id, TimerSource, pass.EndTimer);
        await commands.Execute(new AddTimerMarkForBattlePassCommand());
    }

    public Task HandleEndBattlePassTimer(string taskId) => commands.Execute(new RemoveTimerCommand(taskId));

    public void EndBattlePass() => BattlePassEndEvent.Fire();

    public async Task MarkBattlePassAsEnded()
    {
        await commands.Execute(new MarkBattlePassAsEndedCommand());
        glimra.NotifyBattlePassEnd();
    }

    public bool HasCompletionTimer(IBattlePassConfigEntity pass) => timers.HasTimer(pass.Id);

    public TimeSpan GetCompletionTimeLeft(IBattlePassConfigEntity pass) => timers.GetTimer(pass.Id).TimeLeft;

    public bool IsBattlePassTimerFinished() =>
        GetCurrentBattlePass().BattlePassEndTimerStarted && GetBattlePassConfigs() is [var pass, ..] && !HasCompletionTimer(pass);

    public Task CollectReward(IBattlePassLevelConfigEntity? level) =>
        commands.Execute(Collecting(new CollectFreeRewardCommand(level), level, level?.FreeTicketReward));

    public Task CollectPremiumReward(IBattlePassLevelConfigEntity? level) =>
        commands.Execute(Collecting(new CollectPremiumRewardCommand(level), level, level?.PremiumTicketReward));

    public Task CollectFinalReward(IBattlePassConfigEntity? pass) => commands.Execute(new CollectFinalRewardCommand(pass));

    public Task CollectTask(string taskId) => commands.Execute(new SetTaskClaimedCommand(taskId));

    public Task AddBattlePassPoint(int amount) => commands.Execute(new AddBattlePassPointsCommand(amount));

    /// <summary>
    /// A task's claim and its payment, as one step: the task is not marked without its points, nor paid twice. A task's reward
    /// is its pass points, paid at once; a reward of another kind is queued for the reward popups in the same step.
    /// </summary>
    public Task ClaimTask(IBattlePassTaskEntity task)
    {
        var step = new CompositeCommand();
        step.Chain(new ClaimTaskCommand(task));
        step.Chain(
            task.RewardEntity is BattlePassPointsRewardModel
                ? new AddBattlePassPointsCommand(task.PointReward)
                : AddUnclaimedRewardCommand.For(
                    new(
                        task.RewardEntity.Id,
                        task.RewardEntity.Amount,
                        task.RewardEntity.WillBeAvailableForTime,
                        task.Id,
                        task.RewardEntity.CanAutoCollect
                    ),
                    RewardsAnalyticsSource,
                    $"task_{task.Id}_card"
                )
        );
        return commands.Execute(step);
    }

    /// <summary>
    /// A level's collection and the queuing of its reward for the popups, as one step: the level is not marked without its
    /// reward, nor its reward queued for a level that the collection refuses.
    /// </summary>
    private static CompositeCommand Collecting(
        ICommand collection,
        IBattlePassLevelConfigEntity? level,
        IBattlePassRewardEntity? reward
    )
    {
        var step = new CompositeCommand();
        step.Chain(collection);
        if (level is not null && reward is not null)
        {
            var model = reward.RewardEntity;
            step.Chain(
                AddUnclaimedRewardCommand.For(
                    new(model.Id, model.Amount, model.WillBeAvailableForTime, reward.Id, model.CanAutoCollect),
                    RewardsAnalyticsSource,
                    $"battle_pass_{level.Level}_card"
                )
            );
        }
        return step;
    }

    private BattlePassConfigEntity CreatePass(BattlePassConfig row) =>
        new(
            row,
            [.. row.Levels.Select(level => CreateLevel(level.Instance))],
            rewardModels.GetRewardEntity(FixedRewardIds.BattlePassPremium)
        );

    private BattlePassLevelConfigEntity CreateLevel(BattlePassLevelConfig row) =>
        new(row, CreateReward(row.FreeTicketReward.Instance), CreateReward(row.PremiumTicketReward.Instance));

    private BattlePassRewardEntity CreateReward(BattlePassRewardConfig row) =>
        new(row.Id, row.Icon, rewardModels.GetRewardEntity(row.Reward));
}
