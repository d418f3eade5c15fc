using Tolvek.Core.Commands;

namespace Quarrin.Data.Orders;

/// <summary>Ends a mining point's reload, so that trains may be sent there again.</summary>
public sealed class FinishReloadMiningCommand(string reloadTimerId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        context.TimerService.HasTimer(reloadTimerId) ? true : throw new ArgumentException($"Not found timer {reloadTimerId}");

    public Task Run(CommandContext context)
    {
        context.TimerService.DeleteTimer(reloadTimerId);
        return Task.CompletedTask;
    }
}
