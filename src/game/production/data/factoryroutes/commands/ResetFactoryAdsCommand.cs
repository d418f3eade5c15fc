using Quarrin.Model;
using Tolvek.Core.Commands;

namespace Quarrin.Factories.Commands;

/// <summary>Lifts the lock that keeps factories from being boosted by another ad.</summary>
public sealed class ResetFactoryAdsCommand : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        context.TimerService.HasTimer(Constants.TimersSource.FactoryAdsLock)
            ? true
            : throw new InvalidOperationException("Has not timer FactoryAdsLock");

    public Task Run(CommandContext context)
    {
        context.TimerService.DeleteTimer(Constants.TimersSource.FactoryAdsLock);
        return Task.CompletedTask;
    }
}
