/*
 * Wraps another commands processor and reports the money a command moved. Execute reads both
 * balances, awaits the inner processor, reads them again and passes the differences on for
 * sending.
 */
using Quarrin.Model.ExtendedCommandsProcessor.Interfaces;
using Tolvek.Core.Commands;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.Model.Decorators;

/// <summary>Runs a command, then sends an event for each money currency whose amount has changed.</summary>
public sealed class CommandsProcessorWithAnalytics(
    ICommandsProcessor commandsProcessor,
    IAnalyticsService analyticsService,
    IWallet wallet
) : ICommandsProcessorWithAnalytics
{
    public async Task Execute<TCommand>(TCommand command, IAnalyticMetaData context)
        where TCommand : notnull
    {
        // Must be read before the command runs; if the command throws, the exception passes
        // through and no event is sent.
        var before = ReadMoney();
        await commandsProcessor.Execute(command);
        var after = ReadMoney();
        // The sign is kept: a fall from 100 to 70 is sent as -30, a gain as a positive value.
        HandleWalletAnalytics("soft_currency", after.Soft - before.Soft, context);
        HandleWalletAnalytics("hard_currency", after.Hard - before.Hard, context);
    }

    private (BigInteger Soft, BigInteger Hard) ReadMoney() =>
        (wallet.GetCurrencyAmount(Constants.Currencies.Soft), wallet.GetCurrencyAmount(Constants.Currencies.Hard));

    private void HandleWalletAnalytics(string eventName, BigInteger difference, IAnalyticMetaData context)
    {
        // An unchanged balance sends nothing, so a command that moves no money leaves no event.
        if (difference.IsZero)
            return;
        analyticsService.SendEvent(
            eventName,
            new()
            {
                ["item_id"] = context.ItemId,
                ["category"] = context.Category,
                ["value"] = difference,
                ["screen"] = context.Screen,
            },
            flush: true
        );
    }
}
