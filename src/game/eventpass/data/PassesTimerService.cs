/*
 * Plans season fetches with two timers under separate ids, one for an answered fetch and one for a
 * failed one. Both are set and removed by command, and either one running out raises the same
 * event, which does not tell them apart.
 */
using Quarrin.Data.Core;
using Tolvek.Core.Commands;
using Tolvek.Core.Timers;

namespace Quarrin.DataLayer.Passes;

/// <summary>Keeps the two saved timers that plan the next season fetch, and reports when one has run out.</summary>
public sealed class PassesTimerService(ICommandsProcessor commandsProcessor) : ITimerHandler
{
    public const string TimerUpdate = "PASSES_UPDATE_TIMER";
    public const string TimersSource = "PASSES_TIMER_SOURCE";
    public const string TimerNoFetchUpdate = "PASSES_UPDATE_TIMER_NO_FETCH";
    public const string TimerNoFetchSource = "PASSES_TIMER_SOURCE_NO_FETCH";

    private readonly List<string> _sources = [TimersSource, TimerNoFetchSource];

    public event Action? UpdateTimerFinished;

    public IEnumerable<string> Sources => _sources;

    public Task SetupTimer(TimeSpan span) => commandsProcessor.Execute(new SetupTimerCommand(TimerUpdate, TimersSource, span));

    public Task SetupTimerNoFetch(TimeSpan span) =>
        commandsProcessor.Execute(new SetupTimerCommand(TimerNoFetchUpdate, TimerNoFetchSource, span));

    /// <summary>
    /// Returns before the removal is done; the rest runs on unawaited.
    /// </summary>
    public void Handle(ITimerModel timer) => RemoveAndReport(timer.TaskId).Forget();

    private async Task RemoveAndReport(string taskId)
    {
        // Removed before the event is raised, so a subscriber that sets the timer again under the
        // same id does not lose it.
        await commandsProcessor.Execute(new RemoveTimerCommand(taskId));
        UpdateTimerFinished?.Invoke();
    }
}
