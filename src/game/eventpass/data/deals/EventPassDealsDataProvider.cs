/*
 * Reacts to event pass state changes, finished timers and player requests by running a command on
 * the saved EventDealItem entries. New deals come from GeneratedEventDealBuilder and go into the
 * command; once it has completed, OnDealsDataChanged passes the saved list and the shared update
 * time to EventPasses.UpdateDeals. Player requests arrive through the use case interfaces and
 * throw to the caller when not allowed, while the state and timer reactions run unawaited and log
 * their failures.
 */
using System.Globalization;
using Quarrin.DataLayer.Glimra.Events;
using Quarrin.DataLayer.Glimra.GameOrders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Passes.UseCases;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.DataLayer.GeneratedDeals;

/// <summary>Generates, replaces and removes the season's resource deals, and hands every change to the event pass read model.</summary>
public sealed class EventPassDealsDataProvider : IMakeDealUseCase, IUpdateDealUseCase, IUpdateAllDealsUseCase, IDisposable
{
    private readonly IConfigService _config;
    private readonly ICommandsProcessor _commands;
    private readonly GeneratedDealsTimerService _timerService;
    private readonly EventPasses _eventPasses;
    private readonly IPlayer _player;
    private readonly IStorage _storage;
    private readonly IInventory _inventory;
    private readonly OrdersCache _orders;
    private readonly ITimerService _timers;
    private readonly TimeSpan _allDealsPeriod;

    public EventPassDealsDataProvider(
        IConfigService config,
        ICommandsProcessor commands,
        GeneratedDealsTimerService timerService,
        EventPasses eventPasses,
        IPlayer player,
        IStorage storage,
        IInventory inventory,
        OrdersCache orders,
        ITimerService timers
    )
    {
        _config = config;
        _commands = commands;
        _timerService = timerService;
        _eventPasses = eventPasses;
        _player = player;
        _storage = storage;
        _inventory = inventory;
        _orders = orders;
        _timers = timers;
        // NumberStyles.None accepts digits alone, so "120" gives two minutes, while a missing
        // entry, "-5" or " 120" falls back to 60 seconds.
        var value = config.Get<MetaConfig>("AllEventDealsUpdateTime")?.Value;
        _allDealsPeriod = TimeSpan.FromSeconds(
            uint.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds) ? seconds : 60
        );
        // EventPasses settles its first state in its own constructor, before this subscription
        // exists. The direct call to OnEventStateUpdate below catches up with that state; without
        // it a season already in process would show no deals until the next state change.
        _eventPasses.CurrentState.OnChange += OnEventStateUpdate;
        _timerService.DealUpdateTimerFinished += OnDealTimerFinished;
        _timerService.AllDealsUpdateTimerFinished += OnAllDealsTimerFinished;
        OnEventStateUpdate();
    }

    /// <summary>
    /// IMakeDealUseCase and IUpdateDealUseCase declare the same signature, so explicit
    /// implementations are what keeps making a deal apart from replacing one.
    /// </summary>
    Task IMakeDealUseCase.Execute(IDealModel deal) => MakeEventDeal(deal);

    Task IUpdateDealUseCase.Execute(IDealModel deal) => UpdateEventDealForCurrency(deal);

    Task IUpdateAllDealsUseCase.Execute() => UpdateAllDealsForCurrency();

    /// <summary>
    /// Free of charge and without a state check: the state reaction and the shared timer use it.
    /// The deals are generated before the command exists, so a failed generation leaves the saved
    /// set untouched.
    /// </summary>
    public async Task UpdateAllDeals()
    {
        await _commands.Execute(new UpdateAllEventDealsCommand(GenerateAllDeals(), _allDealsPeriod));
        OnDealsDataChanged();
    }

    public Task RemoveAllDeals() => _commands.Execute(new RemoveAllEventDealsCommand());

    /// <summary>
    /// Gives the default date when the shared timer is not running; the board stores that value as
    /// it is.
    /// </summary>
    public DateTime GetAllDealsUpdateTime() => _timerService.GetAllDealsUpdateTimer()?.EndDateTime ?? default;

    /// <summary>
    /// Detaches the handlers, since the pass state and the timer service would otherwise keep this
    /// object reachable and go on calling it. Work already started is not cancelled.
    /// </summary>
    public void Dispose()
    {
        _eventPasses.CurrentState.OnChange -= OnEventStateUpdate;
        _timerService.DealUpdateTimerFinished -= OnDealTimerFinished;
        _timerService.AllDealsUpdateTimerFinished -= OnAllDealsTimerFinished;
    }

    /// <summary>
    /// Takes only the id and state from the read model and loads the saved item by that id. The
    /// state shown there follows from the deal's timer, so publishing after the command is what
    /// turns the deal to used on the board.
    /// </summary>
    private async Task MakeEventDeal(IDealModel deal)
    {
        RequireInEvent();
        if (deal.State == DealState.Used)
            throw new InvalidOperationException("Deal " + deal.Id + " is already used");
        await _commands.Execute(new MakeEventDealCommand(_inventory.Require<EventDealItem>(deal.Id)));
        OnDealsDataChanged();
    }

    /// <summary>
    /// The reverse condition of MakeEventDeal: only a deal in cooldown can be replaced for a price.
    /// The replacement keeps the generation config, hence the target resource, but draws a new
    /// template, source resource and id.
    /// </summary>
    private async Task UpdateEventDealForCurrency(IDealModel deal)
    {
        RequireInEvent();
        if (deal.State != DealState.Used)
            throw new InvalidOperationException("Deal " + deal.Id + " is not used");
        var used = _inventory.Require<EventDealItem>(deal.Id);
        var replacement = GenerateDealWithRandomTemplate(used.GenerationConfig.Instance);
        await _commands.Execute(new UpdateEventDealForCurrencyCommand(replacement, used));
        OnDealsDataChanged();
    }

    /// <summary>
    /// A missing price throws before the command is run, so nothing is charged or replaced. The
    /// price is read from the board, which receives it with the first UpdateDeals call.
    /// </summary>
    private async Task UpdateAllDealsForCurrency()
    {
        RequireInEvent();
        var deals = GenerateAllDeals();
        var price =
            _eventPasses.Current.AllDeals.UpdateAllDealsPrice
            ?? throw new InvalidOperationException("No price to update all deals");
        await _commands.Execute(
            new UpdateAllEventDealsForCurrencyCommand(deals, _allDealsPeriod, price.CountableModel.Id, price.Amount)
        );
        OnDealsDataChanged();
    }

    private void RequireInEvent()
    {
        if (_eventPasses.CurrentState.Value != PassState.InProcess)
            throw new InvalidOperationException("Not in event");
    }

    /// <summary>
    /// Saved deals survive a restart: in process with deals present they are only published, and
    /// only an empty inventory leads to generation. In a blocked, awaiting or ended state saved
    /// deals are removed, so a later return to InProcess finds none and generates a fresh set.
    /// </summary>
    private void OnEventStateUpdate()
    {
        var saved = _inventory.Get<EventDealItem>().Count;
        switch (_eventPasses.CurrentState.Value)
        {
            // This is the starting value of EventPasses and says nothing about the season yet, so
            // saved deals must not be touched.
            case PassState.NotAvailable:
                return;
            case PassState.InProcess when saved == 0:
                Report(UpdateAllDeals());
                return;
            case PassState.InProcess:
                OnDealsDataChanged();
                return;
            default:
                if (saved > 0)
                    Report(RemoveAllDeals());
                return;
        }
    }

    /// <summary>
    /// The timer event is synchronous, so the work is started and not awaited; ReplaceByTimer
    /// handles its own failures. The id of a deal's timer is the id of the deal.
    /// </summary>
    private void OnDealTimerFinished(string dealId) => ReplaceByTimer(dealId).Forget();

    private void OnAllDealsTimerFinished() => RegenerateByTimer().Forget();

    /// <summary>A failure sets the timer again for its usual span, so that a completed timer does not fail on every frame.</summary>
    private async Task ReplaceByTimer(string dealId)
    {
        // The board may have been renewed or removed, with this timer, in the same jump of the clock that finished it.
        if (_inventory.Get<EventDealItem>(dealId) is not { } used)
        {
            _timers.DeleteTimer(dealId);
            return;
        }
        try
        {
            // Generation is inside the try as well, so a deal that can't be built, for example for
            // want of an open source resource, also leads to a new wait.
            var replacement = GenerateDealWithRandomTemplate(used.GenerationConfig.Instance);
            await _commands.Execute(new UpdateEventDealByTimerCommand(replacement, dealId));
            OnDealsDataChanged();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            // Looked up again because the deal may have gone while the command was awaited. With
            // an UpdateTime of 300 the timer runs five more minutes; if the deal or its template
            // is missing there is no span to use and the timer is deleted.
            var span = _inventory.Get<EventDealItem>(dealId)?.TemplateConfig?.Instance?.UpdateTime;
            if (span is { } seconds)
                _timers.SetupTimer(dealId, GeneratedDealsTimerService.GeneratedDealTimerSource, TimeSpan.FromSeconds(seconds));
            else
                _timers.DeleteTimer(dealId);
        }
    }

    /// <summary>
    /// On failure the shared timer is set for the whole period again, under the same id and source,
    /// so the next expiry comes back to this method.
    /// </summary>
    private async Task RegenerateByTimer()
    {
        try
        {
            await UpdateAllDeals();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            _timers.SetupTimer(
                GeneratedDealsTimerService.AllGeneratedDealsTimerId,
                GeneratedDealsTimerService.AllGeneratedDealsTimerSource,
                _allDealsPeriod
            );
        }
    }

    /// <summary>
    /// Passes the whole saved list rather than a difference, so it has to run after the command
    /// whose result it should show.
    /// </summary>
    private void OnDealsDataChanged() => _eventPasses.UpdateDeals(_inventory.Get<EventDealItem>(), GetAllDealsUpdateTime());

    /// <summary>Only for the goods of the running season: another event's rows trade goods that this one never opens.</summary>
    private List<EventDealItem> GenerateAllDeals()
    {
        // A season without a tag gets no deals at all. Otherwise each matching generation yields
        // one deal per initial template: two generations with three templates each give six. The
        // list is filled at once, so one deal that fails to build fails the whole set.
        var tag = _eventPasses.Current.SeasonConfig?.EventResourcesTag;
        return
        [
            .. _config
                .Get<EventResourceDealGenerationConfig>()
                .Where(generation => !string.IsNullOrEmpty(tag) && generation.TargetResource.Instance.EventTag == tag)
                .SelectMany(generation =>
                    generation.InitialDealTemplates.Select(template => GenerateDealByTemplate(generation, template.Instance))
                ),
        ];
    }

    private EventDealItem GenerateDealByTemplate(
        EventResourceDealGenerationConfig generation,
        EventDealTemplateConfig template
    ) => Builder(generation).WithTemplate(template).WithRandomSourceResource(Buildings, _orders.MiningOrders).Build();

    /// <summary>
    /// With no used templates the builder leaves the template unset, and Build then throws instead
    /// of returning a half-filled deal.
    /// </summary>
    private EventDealItem GenerateDealWithRandomTemplate(EventResourceDealGenerationConfig generation) =>
        Builder(generation).WithRandomTemplate().WithRandomSourceResource(Buildings, _orders.MiningOrders).Build();

    /// <summary>
    /// A new builder for each deal, because a builder owns a single item and its id. The player's
    /// level is read at this moment.
    /// </summary>
    private GeneratedEventDealBuilder Builder(EventResourceDealGenerationConfig generation) =>
        GeneratedEventDealBuilder.Create(generation, _config, _storage, _player.Level);

    private IReadOnlyList<StationBuilding> Buildings => _inventory.Get<StationBuilding>();

    /// <summary>The state reaction runs unawaited; its failure is logged and the saved deals stay as they were.</summary>
    private static void Report(Task work) => Guarded(work).Forget();

    /// <summary>
    /// UpdateAllDeals is async, so even an exception thrown while generating ends up in its task
    /// and is logged here.
    /// </summary>
    private static async Task Guarded(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
