using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Shop;

/// <summary>Deletes the timer with a task id, if there is one.</summary>
public sealed class DeleteTimerCommand(string taskId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.TimerService.DeleteTimer(taskId);
        return Task.CompletedTask;
    }
}
