/*
 * Keeps the game's model of the clan event in step with the server. A received state goes through
 * PushResponse into the shared Expansions model, then SetupTimer arms a timer for the deadline of
 * the stage now current, and purchases still unsettled are asked for again. When the timer fires,
 * HandleTimer removes it and fetches, or arms a retry if the fetch fails. The constructor
 * subscribes to the state source and to the corporation's changes; Dispose undoes this and ends
 * the repeated asking for lost purchases.
 */
using Quarrin.Adapters.Expansion;
using Quarrin.Adapters.Profile;
using Quarrin.Data.Core;
using Quarrin.DataLayer.Expansion.Commands;
using Quarrin.DataLayer.Glimra;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Timers;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Expansion;

/// <summary>
/// The data-layer hub of the clan event. The server owns the event's state: each state that the clan menu brings is applied
/// to the read model, and one saved timer fetches the state again when the current stage's deadline passes.
/// </summary>
public sealed partial class ExpansionDataProvider
    : IExpansionDataProvider,
        IExpansionGameTaskEventHandler,
        IExpansionCheats,
        ITimerHandler,
        IDisposable,
        IExpansionEventStartNotificationShownUseCase,
        IExpansionEventFinishNotificationShownUseCase,
        IGetLeaderboardUseCase,
        IExpansionMakeDealUseCase,
        IExpansionSpeedUpDealUseCase,
        IExpansionSpeedUpAllDealsUseCase,
        IExpansionSendLocomotiveToOrderUseCase,
        IExpansionSpeedUpDeliveryUseCase,
        IExpansionLateAnswers,
        IAddCorporationScoresUseCase
{
    public const string ExpansionTimerId = "ExpansionUpdateTimer";
    public const string ExpansionTimerSource = "Expansion";

    /// <summary>How long a failed timed fetch waits before it tries again.</summary>
    public static readonly TimeSpan FetchRetryDelay = TimeSpan.FromSeconds(30);

    private readonly IExpansionStateDataSource _expansionStateDataSource;
    private readonly IServerInternalServices _serverInternalServices;
    private readonly Glimra.Corporations _corporations;
    /// <summary>
    /// The one model instance that the builders update in place, so readers holding it see each new
    /// state without being handed another object.
    /// </summary>
    private readonly Expansions _expansions;
    private readonly ICommandsProcessor _commandsProcessor;
    private readonly IGlobalTime _globalTime;
    private readonly IExpansionFetchAllDataUseCase _expansionFetchAllDataUseCase;
    private readonly ExpansionBuilder _expansionBuilder;
    private readonly ExpansionSeasonBuilder _expansionSeasonBuilder;
    private readonly Glimra.Locomotives _locomotives;
    private readonly ExpansionDeliveryDataProvider _deliveryDataProvider;
    private readonly IExpansionEventStartNotificationProvider _eventStartNotificationProvider;
    private readonly IExpansionEventFinishNotificationProvider _eventFinishNotificationProvider;
    private readonly ExpansionDealsBuilder _expansionDealsBuilder;
    private readonly ExpansionOrdersBuilder _ordersBuilder;
    private readonly ExpansionRegistrationModelBuilder _registrationModelBuilder;
    private readonly IExpansionsAnalytics _analytics;
    private readonly ISaveProfileUseCase _saveProfile;
    /// <summary>
    /// Purchases awaiting settlement are read from here, which is how they are found again after a
    /// restart.
    /// </summary>
    private readonly IInventory _inventory;
    private readonly IWallet _wallet;

    /// <summary>
    /// Stores its dependencies and subscribes, but fetches nothing and arms no timer: that begins
    /// with a received state or a timer that fires.
    /// </summary>
    public ExpansionDataProvider(
        IExpansionStateDataSource expansionStateDataSource,
        IServerInternalServices serverInternalServices,
        Glimra.Corporations corporations,
        Expansions expansions,
        ICommandsProcessor commandsProcessor,
        IGlobalTime globalTime,
        IExpansionFetchAllDataUseCase expansionFetchAllDataUseCase,
        ExpansionBuilder expansionBuilder,
        ExpansionSeasonBuilder expansionSeasonBuilder,
        Glimra.Locomotives locomotives,
        ExpansionDeliveryDataProvider deliveryDataProvider,
        IExpansionEventStartNotificationProvider eventStartNotificationProvider,
        IExpansionEventFinishNotificationProvider eventFinishNotificationProvider,
        ExpansionDealsBuilder expansionDealsBuilder,
        ExpansionOrdersBuilder ordersBuilder,
        ExpansionRegistrationModelBuilder registrationModelBuilder,
        IExpansionsAnalytics analytics,
        ISaveProfileUseCase saveProfile,
        IInventory inventory,
        IWallet wallet
    )
    {
        _expansionStateDataSource = expansionStateDataSource;
        _serverInternalServices = serverInternalServices;
        _corporations = corporations;
        _expansions = expansions;
        _commandsProcessor = commandsProcessor;
        _globalTime = globalTime;
        _expansionFetchAllDataUseCase = expansionFetchAllDataUseCase;
        _expansionBuilder = expansionBuilder;
        _expansionSeasonBuilder = expansionSeasonBuilder;
        _locomotives = locomotives;
        _deliveryDataProvider = deliveryDataProvider;
        _eventStartNotificationProvider = eventStartNotificationProvider;
        _eventFinishNotificationProvider = eventFinishNotificationProvider;
        _expansionDealsBuilder = expansionDealsBuilder;
        _ordersBuilder = ordersBuilder;
        _registrationModelBuilder = registrationModelBuilder;
        _analytics = analytics;
        _saveProfile = saveProfile;
        _inventory = inventory;
        _wallet = wallet;

        // Each subscription made here has its counterpart in Dispose; one added without it would
        // keep calling this object after its disposal.
        _expansionStateDataSource.ReceiveEvent += OnExpansionStateReceive;
        _corporations.MyCorporationCreateEvent += OnMyCorporationCreate;
        _corporations.MyCorporationRemoveEvent += OnMyCorporationRemove;
        // A corporation that already exists was created before the subscription above, so its
        // updates are hooked directly; later ones are hooked by OnMyCorporationCreate.
        if (_corporations.MyCorporation is { } corporation)
            corporation.UpdateEvent += OnMyCorporationUpdate;
    }

    /// <summary>
    /// Names the timer source whose timers this class handles.
    /// </summary>
    public IEnumerable<string> Sources { get; } = [ExpansionTimerSource];

    private IClanService ClanService => _serverInternalServices.ClanService;
    private DateTime Now => _globalTime.Now;

    public Task FetchSeasonState() => _expansionFetchAllDataUseCase.FetchInfo();

    /// <summary>Brings the server's copy of the save up to now, for a call that the server checks against it.</summary>
    private Task SaveForServer() => _saveProfile.SaveAsync();

    public async Task RemoveEventResource(string resourceId, int count)
    {
        // The stage is checked first, so outside the event the call throws without reaching the
        // server. The local model is not changed here.
        RequireEvent();
        await ClanService.RemoveExpansionEventResource(resourceId, count);
    }

    /// <summary>
    /// The interface wants no task back, so the work runs on unawaited; HandleTimer therefore deals
    /// with a failed fetch itself.
    /// </summary>
    public void Handle(ITimerModel timer) => HandleTimer(timer).Forget();

    public void Dispose()
    {
        // Ends the wait in AskAgainUntilAnswered, which swallows the cancellation. A settling
        // already in progress is not cut short; the loop sees the flag once it returns.
        _stopAskingAgain.Cancel();
        _expansionStateDataSource.ReceiveEvent -= OnExpansionStateReceive;
        _corporations.MyCorporationCreateEvent -= OnMyCorporationCreate;
        _corporations.MyCorporationRemoveEvent -= OnMyCorporationRemove;
        // Only the current corporation can still be hooked, since a removed one was unhooked in
        // OnMyCorporationRemove.
        if (_corporations.MyCorporation is { } corporation)
            corporation.UpdateEvent -= OnMyCorporationUpdate;
    }

    /// <summary>
    /// Completes at once without touching the model or the server, as do the next four members.
    /// </summary>
    public Task StartWar() => Task.CompletedTask;

    public Task StartRegistration() => Task.CompletedTask;

    public void SetCompletedRegistrationTasksGeneration(bool value) { }

    public Task AddRegPoints(int count) => Task.CompletedTask;

    public Task SkipTime(TimeSpan time) => Task.CompletedTask;

    /// <summary>The state is applied before the timer reads the stage: the commands that it awaits finish at once.</summary>
    private void OnExpansionStateReceive(ExpansionState state)
    {
        PushResponse(state).Forget();
        // Depends on PushResponse having run to its end: if one of its commands paused, the stage
        // read here would be the previous one and the timer would be armed for the wrong deadline.
        SetupTimer().Forget();
        // The server answers again: what it may have done while its answers were lost is settled now.
        if (Unsettled.Count > 0)
            SettleLostPurchases().Forget();
    }

    private async Task PushResponse(ExpansionState state)
    {
        if (state.SeasonFinish is { } finish)
        {
            await _commandsProcessor.Execute(new SaveExpansionFinishNotificationCommand(finish));
            // The notice carries the season's rewards: it must reach the disk before anything can lose it.
            _saveProfile.Save();
        }
        // Tests the incoming stage, because the model still holds the old one at this point. Any
        // stage but the event clears the orders before the new state is applied.
        if (state.Stage != ExpansionState.Types.Stage.Event)
            await _commandsProcessor.Execute(new RemoveAllExpansionOrders());
        _expansionBuilder.UpdateExpansionData(_expansions, state);
        Log.Info($"[EXPANSION] STATE = {_expansions.CurrentStage}");
    }

    private Task SetupTimer()
    {
        // Without an event there is no deadline and no timer is armed. A stage not listed here
        // throws straight into OnExpansionStateReceive, since this method is not async, and so
        // stops the settling that follows there; a new stage needs its own arm.
        DateTime? deadline = _expansions.CurrentStage switch
        {
            ExpansionStage.NoEvent => null,
            ExpansionStage.Awaiting => _expansions.Awaiting.RegistrationStart,
            ExpansionStage.Registration => _expansions.Registration.RegistrationEnd,
            ExpansionStage.Event => _expansions.Event.EventEnd,
            ExpansionStage.NotParticipate => _expansions.NotParticipateEvent.EventEnd,
            var stage => throw new ArgumentOutOfRangeException(nameof(stage), stage, null),
        };
        return deadline is { } due ? StartTimer(due) : Task.CompletedTask;

        Task StartTimer(DateTime due)
        {
            Log.Info($"[EXPANSION] setup update timer: {due}");
            // The command takes a duration, so the deadline is converted against the global time
            // at this moment.
            return _commandsProcessor.Execute(new ExpansionSetupUpdateFromServerTimerCommand(GetTimeUntil(due)));
        }
    }

    /// <summary>
    /// The result is always above zero. At 12:00:00 a deadline of 12:00:10 gives 10 seconds, while
    /// one of 12:00:00 or earlier gives 1 second, so a deadline already passed leads to a prompt
    /// fetch instead of a zero or negative wait.
    /// </summary>
    private TimeSpan GetTimeUntil(DateTime deadline) =>
        deadline - Now is var left && left > TimeSpan.Zero ? left : TimeSpan.FromSeconds(1);

    private async Task HandleTimer(ITimerModel timer)
    {
        Log.Info("[EXPANSION] update expansions timer finished");
        // Removed before the fetch, which can bring a state that arms the next timer; a removal
        // afterwards could take that one away.
        await _commandsProcessor.Execute(new RemoveTimerCommand(timer.TaskId));
        try
        {
            // Success arms nothing here, as the next timer is set when a state is received. A
            // cancelled fetch passes the catch below and is not retried.
            await FetchSeasonState();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // Without a new try the stage and its countdown would wait for whatever reloads the clan menu next.
            Log.Warning($"[EXPANSION] state fetch failed, trying again in {FetchRetryDelay}: {exception.Message}");
            // The retry is the same kind of timer, so it comes back through this method: while
            // fetches fail, a new one follows each failure after 30 seconds, with no limit on the
            // number of tries.
            await _commandsProcessor.Execute(new ExpansionSetupUpdateFromServerTimerCommand(FetchRetryDelay));
        }
    }

    /// <summary>
    /// Pairs with OnMyCorporationRemove, so that a corporation the player has left no longer writes
    /// its details into the event.
    /// </summary>
    private void OnMyCorporationCreate(IMyCorporationModel corporation) => corporation.UpdateEvent += OnMyCorporationUpdate;

    private void OnMyCorporationRemove(IMyCorporationModel corporation) => corporation.UpdateEvent -= OnMyCorporationUpdate;

    private void OnMyCorporationUpdate()
    {
        // The details are read from the current corporation, not from the one that raised the
        // update; with none at hand the event keeps what it had.
        if (_corporations.MyCorporation is { } mine)
            _expansionSeasonBuilder.UpdateCorporationInfo(_expansions.Event, mine.Id, mine.Name, mine.Logotype);
    }

    /// <summary>
    /// A guard to call before any work that needs a running event: it throws in every other stage,
    /// including the one where the event runs but the corporation does not take part.
    /// </summary>
    private void RequireEvent()
    {
        if (_expansions.CurrentStage != ExpansionStage.Event)
            throw new InvalidOperationException("not in event").Because("exp_refused_not_running");
    }
}
