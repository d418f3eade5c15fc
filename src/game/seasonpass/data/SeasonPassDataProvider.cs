/*
 * Keeps the saved season pass in step with the server. The fetch flow is asked through
 * RequestFetch, and its answer comes in through HandleCurrent, HandleNext or HandleNoSeason, which
 * set or remove timers and start or finish the pass. A timer that runs out arrives in Handle,
 * which removes it and asks for another fetch, so the cycle goes on. Purchases and claims are
 * passed on to their own services. Where GlimraQuarrin is notified, the saving command or
 * transaction has already run.
 */
using Quarrin.Data.Core;
using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.SeasonPass.Commands;
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.GameLogicLayer.Features.DataEditor;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using Tolvek.Server.Services;
using static Quarrin.DataLayer.SeasonPass.SeasonPassConstant;

namespace Quarrin.DataLayer.SeasonPass;

/// <summary>Turns the server's word on the season into a saved pass and its timers, and adds the points that deliveries earn.</summary>
public sealed class SeasonPassDataProvider : ISeasonPassDataProvider, ITimerHandler, IDisposable
{
    private readonly ICommandsProcessor _commands;
    private readonly GlimraQuarrin _glimra;
    private readonly SeasonPassPurchaseDataService _purchases;
    private readonly SeasonPassRewardDataService _rewards;
    private readonly IDataEditor _editor;
    private readonly IInventory _inventory;
    private readonly IConfigService _configs;
    private readonly SeasonPassDataProviderAnalytics _analytics;
    private readonly IDisposable _subscription;

    public SeasonPassDataProvider(
        ICommandsProcessor commands,
        GlimraQuarrin glimra,
        SeasonPassPurchaseDataService purchases,
        SeasonPassRewardDataService rewards,
        IDataEditor editor,
        IInventory inventory,
        IConfigService configs,
        SeasonPassDataProviderAnalytics analytics
    )
    {
        _commands = commands;
        _glimra = glimra;
        _purchases = purchases;
        _rewards = rewards;
        _editor = editor;
        _inventory = inventory;
        _configs = configs;
        _analytics = analytics;
        // SeasonPassInfo fires this when the battle pass ends or the player's level changes, and
        // either can lift a block in StartIfAvailable.
        _subscription = glimra.SeasonPass.UpdateRequest.Subscribe(FetchDataFromRemote);
    }

    /// <summary>Asks the fetch flow for a fresh answer; this class never calls the server itself.</summary>
    public event Action? RequestFetch;

    /// <summary>
    /// One source times the end of the running season, the other the wait for the next; both lead
    /// to a new fetch.
    /// </summary>
    public IEnumerable<string> Sources { get; } = [TimerSource, TimerSourceToNextRequest];

    private ISeasonPassModel Model => _glimra.SeasonPass.Model;

    /// <summary>
    /// An unended battle pass blocks only while its feature is enabled. The configuration is tested
    /// first, so the item is not looked up when the feature is off or has no row.
    /// </summary>
    private bool IsBlockedByBattlePass =>
        _configs.Get<FeatureConfig>("BattlePass") is { IsEnabled: true } && !_inventory.Single<BattlePassItem>().IsEnded;

    public Task PurchasePremium() => _purchases.PurchasePremium();

    public Task PurchasePremiumPlusPoints() => _purchases.PurchasePremiumPlusPoints();

    public Task CollectReward(ISeasonPassLevelModel levelModel) => _rewards.CollectReward(levelModel);

    public Task CollectPremiumReward(ISeasonPassLevelModel levelModel) => _rewards.CollectPremiumReward(levelModel);

    public Task CollectCurrentInfinityReward() => _rewards.CollectCurrentInfinityReward();

    public Task CollectAllAvailableFreeRewards() => _rewards.CollectAllAvailableFreeRewards();

    public Task CollectAllAvailablePremiumRewards() => _rewards.CollectAllAvailablePremiumRewards();

    public Task MarkIntroAsShown() => _commands.Execute(new MarkSeasonPassIntroAsShownCommand(SeasonPassIntro));

    public Task MarkSeasonAsShown(int seasonIndex, int monthIndex) =>
        _commands.Execute(new MarkSeasonPassAsShowCommand(Model.Id, seasonIndex, monthIndex));

    public async Task MarkSeasonPassStartAsShown()
    {
        await _commands.Execute(new MarkSeasonPassStartAsShowCommand(Model.Id));
        _glimra.NotifySeasonPassChanged();
    }

    public async Task MarkSeasonPassAsEnded()
    {
        // Closing the pass and granting its rewards go into one composite, so a single Execute
        // carries both. Free levels join if their command lists any, premium levels if premium was
        // bought, and the infinity reward if its amount is above 0.
        var command = new CompositeCommand();
        command.Chain(new MarkSeasonPassAsEndedCommand(Model.Id));
        if (_rewards.FreeLevelsCommand() is { Levels.Count: > 0 } free)
            command.Chain(free);
        if (Model.HasPremium)
            command.Chain(_rewards.PremiumLevelsCommand());
        if (Model.SeasonPassInfinityRewardModel is { InfinityRewardsAmount: > 0 })
            command.Chain(_rewards.InfinityCommand());
        await _commands.Execute(command);
        _glimra.NotifySeasonPassChanged();
    }

    public async Task AddSeasonPassPoints(DeliveryConfig? delivery)
    {
        if (!Model.IsActive() || delivery is null)
            return;
        // More than one entry can match and they are added up: 10 and 5 give 15, and no match
        // gives 0.
        var points = delivery.RewardConfigs.Where(reward => reward.Key.Id == SeasonPassReward).Sum(reward => reward.Value);
        await _commands.Execute(new AddSeasonPassPointsCommand(points, Model.Id));
        // Sent before the change is announced, and so before SeasonPassInfo recounts the level:
        // the event carries the level at which the points were earned.
        _analytics.SendSeasonPassGetPoints(delivery.OrderId, points, Model.Id, Model.CurrentLevel.Level);
        _glimra.NotifySeasonPassChanged();
        // Comes after the change notice, so that listeners to the points find the level already
        // recounted.
        _glimra.NotifySeasonPassPointsChanged();
    }

    public async Task HandleCurrent(SeasonPassCurrentSeason season)
    {
        Log.Info($"[SeasonPass] current season {season.SeasonId} on remote");
        // For the season already held, the timer is set again from the server's seconds, and the
        // start is announced again until the player has seen it.
        if (Model.Id == season.SeasonId)
        {
            if (!Model.StartWasShown)
                _glimra.SeasonPass.SeasonPassStarted.Fire();
            await _editor
                .StartTransaction()
                .SetupTimer(season.SeasonId, TimerSource, TimeSpan.FromSeconds(season.SecondsLeft))
                .Execute();
            return;
        }
        // The server has moved on to another season. If the old pass is still open, its end is
        // announced but its item stays open until MarkSeasonPassAsEnded, so StartIfAvailable finds
        // it and returns. The new season then has to wait for a later fetch.
        if (!Model.IsEmpty)
            await FinishCurrentPass();
        await StartIfAvailable(season);
    }

    public async Task HandleNext(SeasonPassNextSeason season)
    {
        Log.Info($"[SeasonPass] next season {season.SeasonId} on remote");
        // Drops the running season's timers in the same transaction that sets the wait for the
        // next one. When that wait runs out, Handle asks for a fetch, which can then report the
        // season as current.
        await _editor
            .StartTransaction()
            .RemoveTimersOfSource(TimerSource)
            .SetupTimer(season.SeasonId, TimerSourceToNextRequest, TimeSpan.FromSeconds(season.SecondsUntil))
            .Execute();
        _glimra.NotifySeasonPassTimerFinished();
    }

    public Task HandleNoSeason()
    {
        Log.Info("[SeasonPass] no season on remote");
        return FinishCurrentPass();
    }

    public void Handle(ITimerModel timer)
    {
        if (Sources.Contains(timer.Source))
            RemoveTimerAndFetch(timer.TaskId).Forget();
    }

    public void Dispose() => _subscription.Dispose();

    private void FetchDataFromRemote() => RequestFetch?.Invoke();

    private async Task RemoveTimerAndFetch(string taskId)
    {
        // Must come before the fetch: the answer may set a timer under the same season id, which a
        // later removal would take away.
        await _editor.StartTransaction().RemoveTimer(taskId).Execute();
        FetchDataFromRemote();
    }

    // The pass is not marked as ended here: that waits until the player has seen the end.
    private async Task FinishCurrentPass()
    {
        await _commands.Execute(new RemoveAllTimersOfSourceCommand(TimerSource));
        _glimra.NotifySeasonPassTimerFinished();
    }

    private async Task StartIfAvailable(SeasonPassCurrentSeason season)
    {
        // An open pass must be closed before another can start, and a season already in the
        // inventory is not begun a second time.
        if (IsBlockedByBattlePass || _inventory.FindOpenSeasonPass(_configs) is not null || _inventory.Contains(season.SeasonId))
            return;
        var config = _configs.Get<SeasonPassConfig>(season.SeasonId);
        // The time left must exceed the limit: with a limit of 3600 seconds, 3600 left is refused
        // and 3601 is accepted. A player exactly at the minimum level passes.
        if (config is null || _glimra.Player.Level < config.MinPlayerLevel || season.SecondsLeft <= config.EndTimeDeltaSeconds)
            return;
        // The start date comes from the configuration but the length from the server, so a player
        // who joins late gets only the time that remains.
        await _commands.Execute(
            new AddNewSeasonPassIfAvailableCommand(season.SeasonId, TimerSource, config.FromDateTime, season.SecondsLeft)
        );
        _glimra.NotifySeasonPassStarted();
    }
}
