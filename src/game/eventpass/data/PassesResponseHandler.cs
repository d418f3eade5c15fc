/*
 * Reconciles the saved event season with what the backend reports as current, next or absent. The
 * three season handlers first plan the next fetch, then act on the saved state: a season whose
 * start was shown is finished, and one not yet shown is removed. Changes to the saved season go
 * through a command followed by a notification, while awaiting a season is only notified. After a
 * failed fetch, just the retry timer is set.
 */
using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.Passes.Commands;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.DataLayer.Passes;

/// <summary>Decides what the backend's season answer means for the saved event season, and plans the next fetch.</summary>
public sealed class PassesResponseHandler(
    IConfigService configService,
    IGlimraQuarrin glimraQuarrin,
    PassesTimerService passesTimerService,
    GlimraQuarrin notifier,
    ICommandsProcessor commandsProcessor,
    IGlobalTime globalTime
)
{
    private const string NoEventRequestServerTimer = "NoEventRequestServerTimer";

    public bool CurrentPassStarted => glimraQuarrin.EventPasses.Current.StartShown;
    public string CurrentPassId => glimraQuarrin.EventPasses.Current.Id;

    /// <summary>
    /// Read anew at each use, so the handlers judge the state as it is after the timer has been
    /// set.
    /// </summary>
    private PassState State => glimraQuarrin.EventPasses.CurrentState.Value;

    /// <summary>
    /// A state found neither here nor in IsNoSeasonSaved makes the handlers set the timer and
    /// change nothing else, so a new PassState has to be placed in one of the two to be acted on.
    /// </summary>
    private bool IsSeasonSaved =>
        State
            is PassState.BlockedByLevel
                or PassState.BlockedByConnection
                or PassState.BlockedByScenario
                or PassState.BlockedByTime
                or PassState.BlockedByRegionOrders
                or PassState.InProcess
                or PassState.BlockByLevelWithVisibility;

    private bool IsNoSeasonSaved => State is PassState.NoSeason or PassState.Awaiting;

    /// <summary>
    /// With season A saved, an answer of A only moves its end. An answer of B replaces A if A's
    /// start was not shown; otherwise A is finished and B is not started in this call.
    /// </summary>
    public async Task HandleCurrentSeason(string seasonId, long secondsLeft)
    {
        // Set before the season is touched, so the next fetch is already planned if a later
        // command throws.
        await passesTimerService.SetupTimer(TimeSpan.FromSeconds(secondsLeft));
        if (IsSeasonSaved)
        {
            if (CurrentPassId == seasonId)
                await UpdateSeason(seasonId, secondsLeft);
            else if (!CurrentPassStarted)
            {
                // Has to come first: StartEventSeasonCommand throws while an event season is still
                // saved.
                await RemoveCurrentPass();
                await StartNewSeason(seasonId, secondsLeft);
            }
            else
                await FinishCurrentPass();
        }
        else if (IsNoSeasonSaved)
            await StartNewSeason(seasonId, secondsLeft);
    }

    /// <summary>
    /// Ids are not compared here: a saved season whose start was not shown is removed whatever its
    /// id, and seasonId is then awaited. If a started season has to be finished, the awaiting is
    /// not set in this call.
    /// </summary>
    public async Task HandleNextSeason(string seasonId, long secondsUntil)
    {
        await passesTimerService.SetupTimer(TimeSpan.FromSeconds(secondsUntil));
        if (IsSeasonSaved)
        {
            if (!CurrentPassStarted)
            {
                await RemoveCurrentPass();
                StartAwaiting(seasonId, secondsUntil);
            }
            else
                await FinishCurrentPass();
        }
        else if (IsNoSeasonSaved)
            StartAwaiting(seasonId, secondsUntil);
    }

    public async Task HandleNoSeason()
    {
        await passesTimerService.SetupTimer(NoSeasonInterval());
        if (IsSeasonSaved)
        {
            if (CurrentPassStarted)
                await FinishCurrentPass();
            else
                await RemoveCurrentPass();
        }
        else if (State == PassState.Awaiting)
            CancelAwaiting();
    }

    /// <summary>The same interval serves as the retry after a failed fetch; the saved season stays as it is.</summary>
    public Task HandleNoFetch() => passesTimerService.SetupTimerNoFetch(NoSeasonInterval());

    public async Task StartNewSeason(string seasonId, long secondsLeft)
    {
        await commandsProcessor.Execute(new StartEventSeasonCommand(seasonId, GetTime(secondsLeft)));
        var config = configService.Require<EventSeasonConfig>(seasonId);
        notifier.NotifyEventPassInProgress(config.EventResourcesTag, config.Id);
    }

    public async Task UpdateSeason(string seasonId, long secondsLeft)
    {
        await commandsProcessor.Execute(new UpdateEventSeasonDateCommand(seasonId, GetTime(secondsLeft)));
        notifier.NotifyEventPassTimeUpdate();
    }

    public async Task FinishCurrentPass()
    {
        await commandsProcessor.Execute(new FinishEventSeasonCommand(CurrentPassId));
        notifier.NotifyEventPassFinished();
    }

    public async Task RemoveCurrentPass()
    {
        await commandsProcessor.Execute(new RemoveEventSeasonCommand(CurrentPassId));
        notifier.NotifyEventPassNoSeason();
    }

    /// <summary>
    /// Runs no command, so nothing is added to the inventory; the season is saved when
    /// HandleCurrentSeason later reports it.
    /// </summary>
    public void StartAwaiting(string seasonId, long secondsUntil) =>
        notifier.NotifyEventPassAwaitingSeason(seasonId, GetTime(secondsUntil));

    public void CancelAwaiting() => notifier.NotifyEventPassNoSeason();

    /// <summary>
    /// Turns the backend's relative seconds into a point in time on the game's clock: 3600 at 12:00
    /// gives 13:00.
    /// </summary>
    public DateTime GetTime(long seconds) => globalTime.Now + TimeSpan.FromSeconds(seconds);

    /// <summary>
    /// A missing or unreadable config value falls back to 86400 seconds, which is one day. The
    /// invariant culture keeps a value such as 0.5 readable on devices whose locale writes a
    /// decimal comma.
    /// </summary>
    private TimeSpan NoSeasonInterval() =>
        TimeSpan.FromSeconds(
            float.TryParse(
                configService.Get<MetaConfig>(NoEventRequestServerTimer)?.Value,
                System.Globalization.NumberStyles.Float,
                System.Globalization.CultureInfo.InvariantCulture,
                out var seconds
            )
                ? seconds
                : 86400f
        );
}
