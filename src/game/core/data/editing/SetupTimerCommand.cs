using Tolvek.Core.Commands;

namespace Quarrin.Data.Core;

/// <summary>Starts a timer, in place of any with the same id.</summary>
public class SetupTimerCommand(string id, string source, TimeSpan delay) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.TimerService.SetupTimer(id, source, delay);
        return Task.CompletedTask;
    }
}
