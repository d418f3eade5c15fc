/*
 * Deletes timers by exact match on their source, and does nothing when none match.
 */
using Tolvek.Core.Commands;

namespace Quarrin.Data.Core;

/// <summary>Deletes every timer of one source.</summary>
public sealed class RemoveAllTimersOfSourceCommand(string sourceId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        // ToArray fixes the matches first, so deleting cannot disturb the enumeration.
        foreach (var timer in context.TimerService.GetTimers().Where(timer => timer.Source == sourceId).ToArray())
            context.TimerService.DeleteTimer(timer.TaskId);
        return Task.CompletedTask;
    }
}
