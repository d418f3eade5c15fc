/*
 * Sorts due timers by their source and passes each to the controller that does the work. Handle is
 * synchronous, so it starts the asynchronous work without waiting for it, and the caller cannot
 * tell when it has finished.
 */
using Quarrin.Factories.Controllers;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Factories.Handlers;

/// <summary>Completes the process of a factory whose timer is due, and lifts the ads lock when it ends.</summary>
public sealed class FactoryTimerHandler(
    IInventory inventory,
    IConfigService configService,
    CompleteProcessMiniController completeProcess,
    ResetFactoryAdsMiniController resetFactoryAds
) : ITimerHandler
{
    public IEnumerable<string> Sources => [Constants.TimersSource.FactoryProcess, Constants.TimersSource.FactoryAdsLock];

    public void Handle(ITimerModel timer) => HandleAsync(timer).Forget();

    private async Task HandleAsync(ITimerModel timer)
    {
        switch (timer.Source)
        {
            case Constants.TimersSource.FactoryProcess:
                // The timer's TaskId is a resource id, not a process id, so the process is found
                // in steps: resource config, its FactoryId, that factory, its ProcessId.
                var resource = configService.Get<ResourceConfig>(timer.TaskId);
                var factory = inventory.Get<Model.Items.Factory>(resource?.FactoryId);
                await completeProcess.CompleteProcess(factory?.ProcessId!);
                break;
            case Constants.TimersSource.FactoryAdsLock:
                await resetFactoryAds.ResetFactoryAds();
                break;
        }
    }
}
