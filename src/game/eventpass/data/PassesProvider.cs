/*
 * Connects the event pass to the season flow and to the player's actions. Season answers arrive
 * through the Handle methods and go on to the response handler, while an expired update timer or a
 * completed season raises RequestFetch, which makes PassesFlow ask the backend again. Claims go to
 * the rewards service and are followed by a profile save; starting, completing and earning points
 * run commands and then notify. Which actions are allowed depends on the current pass state.
 */
using Quarrin.Adapters.Profile;
using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.Passes.Commands;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Passes.UseCases;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Passes;

/// <summary>The event pass's front on the data side: takes the season answers, turns timer expiry into fetches, and runs the player's pass actions.</summary>
public sealed class PassesProvider
    : IPurchasePremiumUseCase,
        IClaimSoftRewardUseCase,
        IClaimPremiumRewardUseCase,
        IClaimInfinityRewardUseCase,
        IClaimAllAvailableSoftRewardsUseCase,
        IClaimAllAvailablePremiumRewardsUseCase,
        IStartPassUseCase,
        IFinishPassUseCase,
        IDisposable
{
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly GlimraQuarrin _notifier;
    private readonly PassesTimerService _passesTimerService;
    private readonly ICommandsProcessor _commandsProcessor;
    private readonly PassesResponseHandler _responseHandler;
    private readonly PassesRewardsService _rewardsService;
    private readonly PassesPurchasePremiumService _purchaseService;
    private readonly IConfigService _configService;
    private readonly PassesAnalytics _passesAnalytics;
    private readonly IInventory _inventory;
    private readonly ISaveProfileUseCase _saveProfileUseCase;

    public PassesProvider(
        IGlimraQuarrin glimraQuarrin,
        GlimraQuarrin notifier,
        PassesTimerService passesTimerService,
        ICommandsProcessor commandsProcessor,
        PassesResponseHandler responseHandler,
        PassesRewardsService rewardsService,
        PassesPurchasePremiumService purchaseService,
        IConfigService configService,
        PassesAnalytics passesAnalytics,
        IInventory inventory,
        ISaveProfileUseCase saveProfileUseCase
    )
    {
        _glimraQuarrin = glimraQuarrin;
        _notifier = notifier;
        _passesTimerService = passesTimerService;
        _commandsProcessor = commandsProcessor;
        _responseHandler = responseHandler;
        _rewardsService = rewardsService;
        _purchaseService = purchaseService;
        _configService = configService;
        _passesAnalytics = passesAnalytics;
        _inventory = inventory;
        _saveProfileUseCase = saveProfileUseCase;
        // Undone in Dispose; without that, the timer service would keep this object reachable and
        // go on calling it.
        _passesTimerService.UpdateTimerFinished += OnUpdateTimerFinished;
    }

    public event Action? RequestFetch;

    private IEventPasses EventPasses => _glimraQuarrin.EventPasses;
    /// <summary>
    /// While the pass is not available, season answers are dropped and the Handle methods that
    /// check this return a completed task.
    /// </summary>
    private bool IsAvailable => EventPasses.CurrentState.Value != PassState.NotAvailable;

    public void Dispose() => _passesTimerService.UpdateTimerFinished -= OnUpdateTimerFinished;

    /// <summary>
    /// The use case interfaces are implemented explicitly because they share the signature
    /// Execute(), or Execute with a level; a public method could serve only one meaning for all of
    /// them.
    /// </summary>
    Task IPurchasePremiumUseCase.Execute()
    {
        Log.Info("[PASSES] start purchase premium pass");
        return _purchaseService.PurchaseCurrent();
    }

    Task IClaimSoftRewardUseCase.Execute(IPassLevelModel level)
    {
        // The null-safe access covers this log line only; a null level is still passed on to the
        // rewards service.
        Log.Info($"[PASSES] start claim soft reward {level?.Level} : {level?.IsSoftClaimed.Value}");
        return SaveAfter(_rewardsService.ClaimReward(level, false));
    }

    Task IClaimPremiumRewardUseCase.Execute(IPassLevelModel level)
    {
        Log.Info($"[PASSES] start claim premium reward {level?.Level} : {level?.IsPremiumClaimed.Value}");
        return SaveAfter(_rewardsService.ClaimReward(level, true));
    }

    Task IClaimInfinityRewardUseCase.Execute()
    {
        Log.Info("[PASSES] start claim infinity reward");
        return SaveAfter(_rewardsService.ClaimInfinity());
    }

    Task IClaimAllAvailableSoftRewardsUseCase.Execute()
    {
        Log.Info("[PASSES] start claim all available soft rewards");
        return SaveAfter(_rewardsService.ClaimAllAvailableRewards(false));
    }

    Task IClaimAllAvailablePremiumRewardsUseCase.Execute()
    {
        Log.Info("[PASSES] start claim all available premium rewards");
        return SaveAfter(_rewardsService.ClaimAllAvailableRewards(true));
    }

    async Task IStartPassUseCase.Execute()
    {
        var id = EventPasses.Current.Id;
        // Without a season id there is nothing to mark, so the call ends quietly and no
        // notification is sent.
        if (string.IsNullOrEmpty(id))
            return;
        await _commandsProcessor.Execute(new MarkPassAsStartedCommand(id));
        _notifier.NotifyEventPassStarted();
    }

    async Task IFinishPassUseCase.Execute()
    {
        if (EventPasses.CurrentState.Value != PassState.Previous)
            throw new OperationCanceledException("Can't complete pass! State not " + nameof(PassState.Previous));
        var previous = EventPasses.Previous;
        var progress = previous.Progress ?? throw new InvalidOperationException("[PASSES] The finished season has no progress");
        // The level ids, the infinity amount and the claimed sets are collected before the command
        // runs, since completing the season may change the models they come from.
        var levelIds = progress.Levels.Select(level => level.Id).ToList();
        var regionId = _glimraQuarrin.Regions.LastRegion.Id;
        var infinity = progress.InfinityRewardModel;
        var infinityAmount = infinity.AvailableAmount.Value;
        // Holds the configuration of every level, claimed or not, with null where none is found;
        // the analytics leave out the claimed ones later.
        var levelConfigs = GetUnclaimedRewardsList(levelIds);
        var item = _inventory.Require<PassItem>(previous.Id);
        var config = _configService.Require<EventSeasonConfig>(previous.Id);
        // Copied because the item's own sets may change when the command completes the season. The
        // analytics need the earlier state, or levels claimed by the command itself would go
        // unreported.
        var claimedSoft = new HashSet<int>(item.LevelsSoftClaimed);
        var claimedPremium = new HashSet<int>(item.LevelsPremiumClaimed);
        // Only describes the query. It is enumerated by the spread in the command's arguments,
        // still before the command runs, so it sees the stock that the compensation is calculated
        // from.
        var compensated = EventResources(config).Where(resource => resource.Amount > 0).Select(resource => resource.Id);
        await _commandsProcessor.Execute(
            new CompletePassSeasonCommand(
                previous.Id,
                levelIds,
                regionId,
                infinityAmount,
                infinity.Id,
                [.. compensated],
                config.CompensResource,
                CalculateCompensation(config)
            )
        );
        _passesAnalytics.SendClaimedRewardsOnCompletePassAnalytics(
            levelConfigs,
            item,
            claimedSoft,
            claimedPremium,
            progress.IsPremiumAvailable.Value
        );
        _notifier.NotifyEventPassCompleted();
        // Comes after the command and its notification, so the fetch for the following season
        // starts once this one has been completed.
        RequestFetch?.Invoke();
    }

    public Task HandleCurrent(string seasonId, long secondsLeft) =>
        IsAvailable ? _responseHandler.HandleCurrentSeason(seasonId, secondsLeft) : Task.CompletedTask;

    public Task HandleNext(string seasonId, long secondsUntil) =>
        IsAvailable ? _responseHandler.HandleNextSeason(seasonId, secondsUntil) : Task.CompletedTask;

    public Task HandleNoSeason() => IsAvailable ? _responseHandler.HandleNoSeason() : Task.CompletedTask;

    /// <summary>
    /// Not tied to IsAvailable, unlike the other Handle methods, so the response handler hears of a
    /// failed fetch in any state.
    /// </summary>
    public Task HandleNoFetch() => _responseHandler.HandleNoFetch();

    /// <summary>
    /// Points that arrive outside a running season are ignored without an error, whereas finishing
    /// in the wrong state throws.
    /// </summary>
    public async Task ClaimSeasonPoints(int pointsCount)
    {
        if (EventPasses.CurrentState.Value != PassState.InProcess)
            return;
        await _commandsProcessor.Execute(new AddEventSeasonPointsCommand(EventPasses.Current.Id, pointsCount));
        _notifier.NotifyEventPassPointsChanged();
    }

    /// <summary>
    /// Keeps the order and length of the ids, with null for an id that has no level configuration.
    /// </summary>
    public List<PassLevelConfig?> GetUnclaimedRewardsList(IReadOnlyList<string> levelIds) =>
        [.. levelIds.Select(id => _configService.Get<PassLevelConfig>(id))];

    /// <summary>Only the season's own event resources are worth something here; another event's stock stays its own.</summary>
    public int CalculateCompensation(EventSeasonConfig config)
    {
        // Adds price times amount and then applies the coefficient once. Amounts 10 and 4 at
        // prices 3 and 5 make 50 before the coefficient.
        var sum = 0f;
        foreach (var resource in EventResources(config))
            sum += resource.ResourcePrice * (float)resource.Amount;
        var total = sum * config.CompensCoefficient;
        // Clamped because casting a float outside the int range gives no dependable number. Within
        // the range the fraction is cut, so 27.5 becomes 27.
        return total >= int.MaxValue ? int.MaxValue
            : total <= int.MinValue ? int.MinValue
            : (int)total;
    }

    /// <summary>
    /// An empty tag in the configuration matches nothing; without that check it would match
    /// resources whose own tag is empty. The result is lazy and reads the storage anew on each
    /// enumeration.
    /// </summary>
    private IEnumerable<IStorageResourceModel> EventResources(EventSeasonConfig config) =>
        _glimraQuarrin.Storage.TemporaryResources.Where(resource =>
            !string.IsNullOrEmpty(config.EventResourcesTag) && resource.EventTag == config.EventResourcesTag
        );

    /// <summary>
    /// The work has already started when it is passed in. If it fails, the exception goes to the
    /// caller and the profile is not saved.
    /// </summary>
    private async Task SaveAfter(Task work)
    {
        await work;
        _saveProfileUseCase.Save();
    }

    /// <summary>
    /// Expiry does not change the season locally; the new state comes from the answer to the fetch.
    /// </summary>
    private void OnUpdateTimerFinished()
    {
        Log.Info("[PASSES] Update timer finished, fetching data");
        RequestFetch?.Invoke();
    }
}
