/*
 * Finishes a factory's current process and announces what comes next. After the checks,
 * CompleteProcessCommand changes the factory, and the controller then reads ProcessId and its
 * timer again. This separates three outcomes: no further process, a next process that runs, and a
 * next process that is held without a timer.
 */
using Core.Flow;
using Quarrin.AnalyticsFeature;
using Quarrin.Factories.Commands;
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Factories.Controllers;

/// <summary>Completes a factory's current process when its timer is due, and announces what runs next.</summary>
[Route("Factory")]
public sealed class CompleteProcessMiniController(
    IConfigService configService,
    FactoryProvider factoryProvider,
    IFactoryAnalytics analytics,
    ICommandsProcessor commandsProcessor,
    ITimerService timerService
) : MiniController
{
    public async Task CompleteProcess(string resourceId)
    {
        var resource =
            configService.Get<ResourceConfig>(resourceId)
            ?? throw new InvalidOperationException("There is no resource config with id: " + resourceId);
        var factory =
            factoryProvider.GetFactoryItem(resource.FactoryId)
            ?? throw new InvalidOperationException("There is no factory with id: " + resource.FactoryId);
        // Nothing can be completed on an idle factory, so the call stops before analytics or the
        // command are reached.
        if (string.IsNullOrWhiteSpace(factory.ProcessId))
            throw new InvalidOperationException(
                "[Cheating] Potential cheating exception. Complete of not exist process "
                    + resourceId
                    + " in "
                    + factory.Id
                    + " factory"
            );
        if (factory.Config.ProductionSlots < factory.ProductionSlots.Count)
            throw new InvalidOperationException(
                "[Cheating] Potential cheating exception. Try complete to full production slots "
                    + resourceId
                    + " in "
                    + factory.Id
                    + " factory"
            );
        // Sent ahead of the command, so the completion comes before the start event of the next
        // process.
        analytics.ProductionActionComplete(resourceId);
        await commandsProcessor.Execute(new CompleteProcessCommand(resourceId));
        factoryProvider.FactoryChangedHandler();
        factoryProvider.FinishProcessHandler(factory.Id);
        // Read again after the command, so it names the process that follows, which may be the
        // same product once more. Empty means that the factory is idle.
        if (string.IsNullOrEmpty(factory.ProcessId))
            return;
        // Only a timer shows that the next process is really running; without one, the error
        // handler is called and no start is reported.
        if (timerService.HasTimer(factory.ProcessId))
        {
            factoryProvider.StartProcessHandler();
            analytics.ProductionActionStart(factory.ProcessId);
        }
        else
            factoryProvider.ErrorProcessHandler();
    }
}
