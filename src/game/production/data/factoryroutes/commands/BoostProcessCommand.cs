/*
 * Charges "Hard" for a boost and shortens the timer. The price is worked out from the seconds in
 * the check and again in Run, so both use the same formula.
 */
using Quarrin.Model;
using Quarrin.Model.Extensions;
using Tolvek.Core.Commands;

namespace Quarrin.Factories.Commands;

/// <summary>Takes seconds off a running process for "Hard".</summary>
public sealed class BoostProcessCommand(string timerId, int seconds) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        var price = context.Config.GetBoostPrice(seconds);
        if (!context.Wallet.HasEnough(Constants.Currencies.Hard, price))
            throw new OperationCanceledException($"Can't skip. Not enough {price} {Constants.Currencies.Hard}");
        // Tested before Run removes any currency, so the player doesn't pay for a process that has
        // already ended.
        if (!context.TimerService.HasTimer(timerId))
            throw new OperationCanceledException("Process " + timerId + " not found");
        return true;
    }

    public Task Run(CommandContext context)
    {
        context.Wallet.RemoveCurrency(Constants.Currencies.Hard, context.Config.GetBoostPrice(seconds));
        context.TimerService.BoostTimer(timerId, TimeSpan.FromSeconds(seconds));
        return Task.CompletedTask;
    }
}
