/*
 * Lifts the lock that ad boosts put on all factories, by running ResetFactoryAdsCommand. While the
 * lock's timer exists, BoostProcessByAds refuses its requests.
 */
using Core.Flow;
using Quarrin.Factories.Commands;
using Quarrin.Model;
using Tolvek.Core.Commands;
using Tolvek.Core.Timers;

namespace Quarrin.Factories.Controllers;

/// <summary>Ends the ads lock of the factories when its timer is due.</summary>
[Route("Factory")]
public sealed class ResetFactoryAdsMiniController(ICommandsProcessor commandsProcessor, ITimerService timerService)
    : MiniController
{
    public async Task ResetFactoryAds()
    {
        // The lock is a single timer with a fixed id, so no factory id is needed; without an
        // active lock the call throws.
        if (!timerService.HasTimer(Constants.TimersSource.FactoryAdsLock))
            throw new InvalidOperationException("Process not found");
        await commandsProcessor.Execute(new ResetFactoryAdsCommand());
    }
}
