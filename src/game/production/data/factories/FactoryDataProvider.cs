/*
 * Reads factories from the inventory and changes them only through commands, so the saved state is
 * not edited here directly. Timers decide whether a process is running, and configs supply
 * durations. Paying and rewarding happen in the caller, which must do them around these calls.
 */
using Quarrin.Data.Core;
using Quarrin.DataLayer.Payments;
using Quarrin.GameLogicLayer.Features.Factories;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.NotificationFeature;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.DataLayer.Factories;

/// <summary>Turns production requests into commands over the saved factories.</summary>
public sealed class FactoryDataProvider(
    IInventory inventory,
    IConfigService configService,
    ICommandsProcessor commandsProcessor,
    ITimerService timerService,
    IGameplayNotificationFeature gameplayNotification
) : IFactoryEntityProvider
{
    private const string AdsPlacement = "factory_window";

    /// <summary>
    /// Builds a new view around the saved factory on each call, so two calls give different objects
    /// over the same data. An id that matches no saved factory gives null.
    /// </summary>
    public IFactoryEntity? GetFactoryEntity(string? factoryId) =>
        inventory.Get<Factory>().FirstOrDefault(item => item.Id == factoryId) is { } factory
            ? new FactoryEntity(
                configService,
                factory,
                new PaymentFeatureEntity(AdsPlacement),
                new DynamicPaymentFeatureEntity(),
                timerService
            )
            : null;

    public async Task StartProductionProcess(string resourceId)
    {
        var resource = configService.Get<ResourceConfig>(resourceId);
        await commandsProcessor.Execute(new StartProductionProcessCommand(resourceId));
        // Scheduled only after the command completes, so a start that throws leaves no
        // notification behind.
        gameplayNotification.ScheduleFactoryOrderNotification(Clock.LocalNow.AddSeconds(resource!.SecondsToCreate));
    }

    public Task BoostProductionProcess(string timerId, int secondsToBoost) =>
        commandsProcessor.Execute(new BoostProductionProcessCommand(timerId, secondsToBoost));

    /// <summary>
    /// A null or empty id counts as having no timer, so callers can pass the process id of an idle
    /// factory.
    /// </summary>
    public bool HasTimerOfProcess(string? processId) => !string.IsNullOrEmpty(processId) && timerService.HasTimer(processId);

    /// <summary>
    /// One constant serves as the timer's id, so all factories share the lock. Its length comes
    /// from config in seconds: 600 would lock ad boosts for ten minutes.
    /// </summary>
    public Task StartAdsLockForBoostTimer() =>
        commandsProcessor.Execute(
            new SetupTimerCommand(
                Constants.TimersSource.FactoryAdsLock,
                Constants.TimersSource.FactoryAdsLock,
                TimeSpan.FromSeconds(configService.GetInt(Constants.MetaConfigs.AdsFactoryTimeout))
            )
        );

    public Task CollectResourceAtFactorySlot(string factoryId, int slotIndex) =>
        commandsProcessor.Execute(new CollectProducedResourceCommand(factoryId, slotIndex));
}
