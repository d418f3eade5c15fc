/*
 * Schedules the next fetch of the event's deals. While the stage is Event and the player can take
 * part, an update of the deals recomputes the due time and passes a delay to a command; otherwise
 * the saved timer is removed. When the timer fires, Handle removes it and asks the data provider
 * for new deals, and a failed fetch sets a timer for another try.
 */
using Quarrin.Adapters.Expansion;
using Quarrin.Data.Core;
using Quarrin.DataLayer.Glimra;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.CommonTypes;
using Tolvek.Core.Commands;
using Tolvek.Core.Timers;

namespace Quarrin.DataLayer.Expansion;

/// <summary>Keeps one saved timer that fetches the deals again when the next used deal, or the whole board, is due.</summary>
public sealed class ExpansionDealsRefreshTimerSetupService : ITimerHandler, IDisposable
{
    public const string DealsUpdateTimerId = "ExpansionDealsUpdateTimer";
    public const string DealsUpdateTimerSource = "ExpansionDeals";

    private readonly Expansions _expansion;
    private readonly IExpansionDataProvider _expansionDataProvider;
    private readonly IGlobalTime _globalTime;
    private readonly ICommandsProcessor _commandsProcessor;
    private readonly List<string> _sources = [DealsUpdateTimerSource];
    /// <summary>
    /// Records whether OnDealsUpdated is attached, so that it is added once and Dispose detaches
    /// only what was added.
    /// </summary>
    private bool _isSubscribedToDealUpdates;

    public ExpansionDealsRefreshTimerSetupService(
        Expansions expansion,
        IExpansionDataProvider expansionDataProvider,
        IGlobalTime globalTime,
        ICommandsProcessor commandsProcessor
    )
    {
        (_expansion, _expansionDataProvider, _globalTime, _commandsProcessor) = (
            expansion,
            expansionDataProvider,
            globalTime,
            commandsProcessor
        );
        _expansion.ExpansionStateChangedEvent += OnStageChanged;
        // The stage may have been set before this service was built, and no event would come for
        // it, so it is applied by hand.
        OnStageChanged();
    }

    public IEnumerable<string> Sources => _sources;

    public void Handle(ITimerModel timer) => Refresh(timer).Forget();

    public void Dispose()
    {
        _expansion.ExpansionStateChangedEvent -= OnStageChanged;
        if (_isSubscribedToDealUpdates)
            _expansion.Event.AllDeals.UpdateEvent -= OnDealsUpdated;
    }

    private void OnStageChanged()
    {
        if (_expansion.CurrentStage == ExpansionStage.Event && _expansion.Event.CanParticipateInEvent)
        {
            if (!_isSubscribedToDealUpdates)
            {
                _expansion.Event.AllDeals.UpdateEvent += OnDealsUpdated;
                _isSubscribedToDealUpdates = true;
            }
            OnDealsUpdated();
            return;
        }
        if (_isSubscribedToDealUpdates)
        {
            _expansion.Event.AllDeals.UpdateEvent -= OnDealsUpdated;
            _isSubscribedToDealUpdates = false;
        }
        // Also reached from the constructor outside the event, which drops a timer left over in
        // the saved data.
        _commandsProcessor.Execute(new RemoveTimerCommand(DealsUpdateTimerId)).Forget();
    }

    private void OnDealsUpdated() => SetTimer().Forget();

    private async Task SetTimer()
    {
        var deals = _expansion.Event.AllDeals;
        var due = deals.AllDealsUpdateTime;
        // A deal that is still New does not bring the fetch forward: with the board due at 12:00,
        // a New deal at 11:00 and a used one at 11:20, the result is 11:20. With no used deals the
        // board's time stands.
        foreach (var deal in deals.DealModels.Where(deal => deal.State != DealState.New))
        {
            if (deal.UpdateTime < due)
                due = deal.UpdateTime;
        }
        var now = _globalTime.Now;
        // A due time already reached would give a zero or negative delay, so it becomes one
        // second; a due time 30 seconds ahead gives 30 seconds.
        var delay = now < due ? due - now : TimeSpan.FromSeconds(1);
        Log.Info($"[EXPANSION] setup deals update timer: {due} - ({delay})");
        await _commandsProcessor.Execute(new ExpansionSetupDealsRefreshTimerCommand(delay));
    }

    private async Task Refresh(ITimerModel timer)
    {
        Log.Info("[EXPANSION] update expansion deals timer finished");
        // Removed before the fetch is awaited, since a finished timer that stays saved could be
        // handed to Handle again meanwhile.
        await _commandsProcessor.Execute(new RemoveTimerCommand(timer.TaskId));
        try
        {
            // A cancelled fetch is not caught below, so it sets no timer for another try.
            await _expansionDataProvider.FetchDealsData();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // Without a new try the board would stay as it is until the next state arrives.
            Log.Warning($"[EXPANSION] deals fetch failed, trying again: {exception.Message}");
            await _commandsProcessor.Execute(new ExpansionSetupDealsRefreshTimerCommand(ExpansionDataProvider.FetchRetryDelay));
        }
    }
}
