/*
 * Removes a generated order and starts the ads timer, whose presence makes IsCanBeApplied refuse
 * the next ad reset.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.DataLayer.GeneratedOrders.Commands;

/// <summary>Replaces a generated order after a rewarded ad, and starts the cooldown of the ad reset.</summary>
public sealed class ResetGeneratedOrderForAdsCommand(string orderId) : ICommand
{
    /// <summary>
    /// Refuses by throwing and never returns false, so a caller must expect exceptions, including
    /// OperationCanceledException during the cooldown.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context)
    {
        GeneratedOrderChecks.ThrowIfNotResettable(context, orderId);
        if (context.TimerService.HasTimer(GeneratedOrderTimerService.AdsTimer))
            throw new OperationCanceledException("There is a timer cooldown for ads reset");
        return true;
    }

    public Task Run(CommandContext context)
    {
        // Read before anything changes: if the config lookup throws, the order is still there and
        // no timer has started.
        var cooldown = context.Config.GetTimeSpan(Constants.MetaConfigs.GeneratedOrderAdsResetCooldown);
        context.RemoveGeneratedOrder(orderId);
        context.TimerService.SetupTimer(
            GeneratedOrderTimerService.AdsTimer,
            GeneratedOrderTimerService.GeneratedTimerSource,
            cooldown
        );
        return Task.CompletedTask;
    }
}
