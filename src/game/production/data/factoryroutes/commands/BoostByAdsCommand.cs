/*
 * Applies an ad boost: it starts the ads lock and shortens the process timer in one run. The lock
 * is itself a timer, with its length in seconds read from the config, and IsCanBeApplied refuses
 * further ad boosts as long as it exists.
 */
using Quarrin.Model;
using Tolvek.Core.Commands;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Factories.Commands;

/// <summary>Takes seconds off a running process for a watched ad, and locks ad boosts of every factory for a while.</summary>
public sealed class BoostByAdsCommand(string timerId, int seconds) : ICommand
{
    /// <summary>
    /// Repeats the controller's checks, because the ad has played since then and the process may
    /// have ended.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context)
    {
        if (!context.TimerService.HasTimer(timerId))
            throw new OperationCanceledException("Process " + timerId + " not found");
        if (context.TimerService.HasTimer(Constants.TimersSource.FactoryAdsLock))
            throw new InvalidOperationException("FactoryAdsLock timeout not complete!");
        return true;
    }

    public Task Run(CommandContext context)
    {
        // The lock's id is a constant with no factory in it, so a boost on one factory blocks ad
        // boosts on the others.
        context.TimerService.SetupTimer(
            Constants.TimersSource.FactoryAdsLock,
            Constants.TimersSource.FactoryAdsLock,
            TimeSpan.FromSeconds(context.Config.GetInt(Constants.MetaConfigs.AdsFactoryTimeout))
        );
        context.TimerService.BoostTimer(timerId, TimeSpan.FromSeconds(seconds));
        return Task.CompletedTask;
    }
}
