/*
 * Deletes one timer by id, its check throwing OperationCanceledException on a null or empty id,
 * which also breaks off a composite command's check.
 */
using Tolvek.Core.Commands;

namespace Quarrin.Data.Core;

/// <summary>Deletes a timer, if it exists.</summary>
public sealed class RemoveTimerCommand(string taskId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        string.IsNullOrEmpty(taskId) ? throw new OperationCanceledException("Timer task id is invalid") : true;

    public Task Run(CommandContext context)
    {
        context.TimerService.DeleteTimer(taskId);
        return Task.CompletedTask;
    }
}
