/*
 * Takes the player's order for a product. Level, queue and inputs are checked first, so a refused
 * order costs nothing; CreateProcessCommand then carries it out. The controller reads the factory
 * again to choose the handlers: one set for a factory whose process is running, another for one
 * whose process is held without a timer. A start goes to analytics only when the order itself
 * began to run.
 */
using Core.Flow;
using Quarrin.AnalyticsFeature;
using Quarrin.Factories.Commands;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.ExtendedCommandsProcessor;
using Quarrin.Model.ExtendedCommandsProcessor.Interfaces;
using Quarrin.NotificationFeature;
using Quarrin.Presenters.Production;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Factories.Controllers;

/// <summary>Requests a product from its factory, paying its inputs, after the checks that the player sees.</summary>
[Route("Factory")]
public sealed class CreateProcessMiniController(
    IConfigService configService,
    FactoryProvider factoryProvider,
    IPlayer player,
    IWallet wallet,
    ICommandsProcessorWithAnalytics commandsProcessor,
    ITimerService timerService,
    IGameplayNotificationFeature notifications,
    IFactoryAnalytics analytics
) : MiniController, ICreateProcessMiniController
{
    public async Task CreateProcess(string resourceId, string screen)
    {
        var resource =
            configService.Get<ResourceConfig>(resourceId)
            ?? throw new InvalidOperationException("There is no resource config with id: " + resourceId);
        var factory =
            factoryProvider.GetFactoryItem(resource.FactoryId)
            ?? throw new InvalidOperationException("There is no factory with id: " + resource.FactoryId);
        // A level equal to the required one is enough.
        if (player.Level < resource.PlayerLevel)
            throw new InvalidOperationException($"need {resource.PlayerLevel} level but you {player.Level}");
        if (factory.Config.QueueSlots < factory.QueueSlots.Count)
            throw new InvalidOperationException("input queue of factory " + factory.Id + " full");
        // Stops at the first input that is short: with 3 needed and 2 held it throws, and nothing
        // has been taken yet. Amounts and resources are matched by index.
        for (var i = 0; i < resource.ConsumptionResources.Count; i++)
        {
            var held = wallet.GetCurrencyAmount(resource.ConsumptionResources[i]);
            if (held < resource.ConsumptionPerPack[i])
                throw new InvalidOperationException(
                    $"need {resource.ConsumptionPerPack[i]} of {resource.ConsumptionResources[i]} resource, you have {held}"
                );
        }
        // Must be read before the command. Afterwards the factory has a process either way, and an
        // order that started could not be told from one that was queued.
        var hadProcess = !string.IsNullOrWhiteSpace(factory.ProcessId);
        await commandsProcessor.Execute(
            new CreateProcessCommand(resourceId),
            new CurrencyAnalyticsMetaData(resourceId, "start_resource_creation", screen)
        );
        // An idle factory gives false without asking the timer service. This looks at the
        // factory's current process, which need not be the product just ordered.
        var running = factory.ProcessId is { } processId && timerService.HasTimer(processId);
        factoryProvider.FactoryChangedHandler();
        factoryProvider.AddResourceHandler();
        notifications.ScheduleFactoryOrderNotification(Clock.LocalNow.AddSeconds(resource.SecondsToCreate));
        // The command has already succeeded here, so the order stands; the factory's process just
        // has no timer yet.
        if (!running)
        {
            factoryProvider.ErrorProcessHandler();
            return;
        }
        factoryProvider.StartProcessHandler();
        // The order went behind an existing process, so it hasn't started and isn't announced as a
        // new process.
        if (hadProcess)
            return;
        factoryProvider.OnNewProcessHandler();
        analytics.ProductionActionStart(resourceId);
    }
}
