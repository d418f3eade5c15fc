/*
 * Sells a shorter factory process for "Hard". The controller finds the process id, which is also
 * the timer id, compares the balance with the price of the requested seconds, and leaves the
 * charge and the boost to BoostProcessCommand. The change handler runs only after the command has
 * finished, so a refusal doesn't reach it.
 */
using Core.Flow;
using Quarrin.Factories.Commands;
using Quarrin.Model;
using Quarrin.Model.ExtendedCommandsProcessor;
using Quarrin.Model.ExtendedCommandsProcessor.Interfaces;
using Quarrin.Model.Extensions;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Factories.Controllers;

/// <summary>Shortens a factory's running process for "Hard".</summary>
public interface IBoostProcessMiniController
{
    /// <summary>
    /// The seconds set both the price and the time taken off the timer.
    /// </summary>
    Task BoostProcess(string factoryId, int seconds, string screen);
}

[Route("Factory")]
public sealed class BoostProcessMiniController(
    FactoryProvider factoryProvider,
    IConfigService configService,
    IWallet wallet,
    ITimerService timerService,
    ICommandsProcessorWithAnalytics commandsProcessor
) : MiniController, IBoostProcessMiniController
{
    public async Task BoostProcess(string factoryId, int seconds, string screen)
    {
        var processId =
            factoryProvider.GetFactoryItem(factoryId)?.ProcessId
            ?? throw new InvalidOperationException("empty process on factory" + factoryId);
        // The command prices the same seconds with the same method, so this check and the later
        // charge follow one formula.
        var price = configService.GetBoostPrice(seconds);
        var hard = wallet.GetCurrencyAmount(Constants.Currencies.Hard);
        if (hard < price)
            throw new InvalidOperationException($"Cant skip. Need {price} Hard. You have {hard}");
        // Having a process id is not enough: a process held back by full output slots has one, but
        // no timer to shorten.
        if (!timerService.HasTimer(processId))
            throw new InvalidOperationException("Process not found");
        await commandsProcessor.Execute(
            new BoostProcessCommand(processId, seconds),
            new CurrencyAnalyticsMetaData(processId, "boost_process", screen)
        );
        factoryProvider.FactoryChangedHandler();
    }
}
