/*
 * Trades a rewarded ad for a shorter factory process. The process, the ads lock and the ad's
 * readiness are checked before the ad plays, so the player isn't shown an ad for a boost that
 * could be refused up front. Only an ad watched to its end leads to BoostByAdsCommand, which sets
 * the lock and shortens the timer.
 */
using Core.Flow;
using Quarrin.Ads;
using Quarrin.Factories.Commands;
using Quarrin.Model.ExtendedCommandsProcessor;
using Quarrin.Model.ExtendedCommandsProcessor.Interfaces;
using Tolvek.Core.Timers;
using Constants = Quarrin.Model.Constants;

namespace Quarrin.Factories.Controllers;

/// <summary>Shortens a factory's running process for a rewarded ad watched to its end.</summary>
[Route("Factory")]
public sealed class BoostProcessByAdsMiniController(
    FactoryProvider factoryProvider,
    ITimerService timerService,
    IAdsService adsService,
    ICommandsProcessorWithAnalytics commandsProcessor
) : MiniController
{
    public async Task BoostProcessByAds(string factoryId, int seconds, string screen)
    {
        // An unknown factory and a factory without a process both give null here and end in the
        // same exception.
        var processId =
            factoryProvider.GetFactoryItem(factoryId)?.ProcessId
            ?? throw new InvalidOperationException("empty process on factory" + factoryId);
        if (!timerService.HasTimer(processId))
            throw new InvalidOperationException("Process not found");
        if (timerService.HasTimer(Constants.TimersSource.FactoryAdsLock))
            throw new InvalidOperationException("FactoryAdsLock timeout not complete !");
        if (!adsService.IsInitialized || !adsService.IsRewardedLoaded)
            throw new InvalidOperationException(" AdsService not initialized or rewarded ad not loaded");
        // The process may finish while the ad plays. BoostByAdsCommand looks for the timer again
        // and throws if it is gone.
        if (await adsService.PlayRewarded(screen))
            await commandsProcessor.Execute(
                new BoostByAdsCommand(processId, seconds),
                new CurrencyAnalyticsMetaData(processId, "boost_process", screen)
            );
        // Reached also when the ad was not watched to its end and no time was taken off.
        factoryProvider.FactoryChangedHandler();
    }
}
