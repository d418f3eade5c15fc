/*
 * Moves a finished pack from an output slot to the player, then informs analytics, game tasks and
 * the factory handlers. CollectProducedResources puts a cooldown in front of CollectResources,
 * which does the work and has no cooldown when called directly. Collecting frees a slot, and that
 * can start a waiting process, so the method notes the waiting state before the command and looks
 * at the timer after it.
 */
using Core.Flow;
using Quarrin.Adapters.Production;
using Quarrin.AnalyticsFeature;
using Quarrin.Factories.Commands;
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Factories.Controllers;

/// <summary>
/// Collects a finished pack into the storage. Taps within 1.3 seconds of an accepted one are dropped, so a quick second tap never
/// collects twice.
/// </summary>
[Route("Factory")]
public sealed class CollectProducedResourceMiniController(
    IConfigService configService,
    FactoryProvider factoryProvider,
    IStorageAdapter storageAdapter,
    ICommandsProcessor commandsProcessor,
    ITimerService timerService,
    IWalletAnalytics walletAnalytics,
    IGameTaskAction gameTaskAction,
    IFactoryAnalytics analytics
) : MiniController
{
    private const float CollectCooldown = 1.3f;

    /// <summary>
    /// One deadline for the whole controller: collecting from one factory also holds back taps on
    /// another.
    /// </summary>
    private float _nextCollectTime;

    public async Task CollectProducedResources(string resourceId, int slotIndex, string screen)
    {
        // After a tap accepted at 10 the deadline is about 11.3, so a tap at 11 is dropped
        // silently and one at 12 is accepted.
        if (Clock.Time <= _nextCollectTime)
            return;
        // Set before the await, so a second tap that arrives while the first is still being
        // processed is dropped. A collection that throws uses up the cooldown as well.
        _nextCollectTime = Clock.Time + CollectCooldown;
        await CollectResources(resourceId, slotIndex, screen);
    }

    public async Task CollectResources(string resourceId, int slotIndex, string screen)
    {
        var resource =
            configService.Get<ResourceConfig>(resourceId)
            ?? throw new InvalidOperationException("There is no resource config with id: " + resourceId);
        var factory =
            factoryProvider.GetFactoryItem(resource.FactoryId)
            ?? throw new InvalidOperationException("There is no factory with id: " + resource.FactoryId);
        if (!storageAdapter.HasEnoughSpace(resource.PackCapacity))
            throw new InvalidOperationException("need more free space in Storage.");
        // Finds the product in any slot; the command checks that the given slot is the one that
        // holds it.
        if (!factory.ProductionSlots.Contains(resourceId))
            throw new InvalidOperationException(
                "[Cheating] potential cheating exception. Try get not produced resource exception"
            );
        // A process id without a timer means the process waits for a free output slot. It must be
        // read before the command, which may set up that timer.
        var waiting = !string.IsNullOrWhiteSpace(factory.ProcessId) && !timerService.HasTimer(factory.ProcessId);
        await commandsProcessor.Execute(new CollectProducedResourcesCommand(resourceId, slotIndex));
        walletAnalytics.SendCurrencyAnalyticData(resourceId, resourceId, "produced_resource", resource.PackCapacity, screen);
        await gameTaskAction.HandleProduction(factory.Id, resourceId, resource.PackCapacity);
        factoryProvider.FactoryChangedHandler();
        factoryProvider.CollectResourceHandler(slotIndex, resourceId);
        // A process that was already running, or no process at all, isn't affected by the freed
        // slot, so no start is announced.
        if (!waiting)
            return;
        if (timerService.HasTimer(factory.ProcessId!))
        {
            factoryProvider.StartProcessHandler();
            factoryProvider.OnNewProcessHandler();
        }
        else
            factoryProvider.ErrorProcessHandler();
        analytics.ProductionActionStart(factory.ProcessId!);
    }
}
