/*
 * Cancels a requested product and returns its inputs. The controller finds the request behind the
 * index and refuses it when it is missing, is another product, or its inputs would not fit the
 * storage. CancelProduceResourceCommand checks this again and changes the factory and the wallet.
 * The refund is then reported input by input, and the factory handlers are called last.
 */
using Core.Flow;
using Quarrin.Adapters.Production;
using Quarrin.AnalyticsFeature;
using Quarrin.Factories.Commands;
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Factories.Controllers;

/// <summary>Cancels the current process (index -1) or a queued request, and gives its inputs back.</summary>
[Route("Factory")]
public sealed class CancelProduceResourceMiniController(
    IConfigService configService,
    FactoryProvider factoryProvider,
    IStorageAdapter storageAdapter,
    ICommandsProcessor commandsProcessor,
    ITimerService timerService,
    IWalletAnalytics walletAnalytics,
    IFactoryAnalytics analytics
) : MiniController
{
    public async Task CancelProduceResource(string resourceId, int resourceIndex)
    {
        var resource =
            configService.Get<ResourceConfig>(resourceId)
            ?? throw new InvalidOperationException("There is no resource config with id: " + resourceId);
        var factory =
            factoryProvider.GetFactoryItem(resource.FactoryId)
            ?? throw new InvalidOperationException("There is no factory with id: " + resource.FactoryId);
        // Index 0 is the head of the queue. An index past its end, or below -1, gives null and is
        // refused by the next check.
        var target =
            resourceIndex == -1 ? factory.ProcessId
            : resourceIndex >= 0 ? factory.QueueSlots.ElementAtOrDefault(resourceIndex)
            : null;
        if (string.IsNullOrWhiteSpace(target))
            throw new InvalidOperationException(
                $"[Cheating] potential cheating exception. Try get not exist resource in queue in factory {factory.Id} exception at index {resourceIndex}"
            );
        // Queued requests move up when the head leaves, so an index picked a moment ago may now
        // point at another product. Comparing the ids keeps the wrong request from being
        // cancelled.
        if (target != resourceId)
            throw new InvalidOperationException(
                $"[Cheating] potential cheating exception. Try get metamorphosed resource at {factory.Id} queue, at index {resourceIndex}"
            );
        // The inputs go back into the storage, so inputs of 2 and 3 units per pack need room for
        // 5.
        if (!storageAdapter.HasEnoughSpace(resource.ConsumptionPerPack.Sum()))
            throw new InvalidOperationException("need more free space in Storage.");
        // Has to come before the command, which deletes the timer of a cancelled current process.
        if (timerService.HasTimer(resourceId))
            analytics.ProductionActionCanceled(resourceId);
        await commandsProcessor.Execute(new CancelProduceResourceCommand(resourceIndex, resourceId));
        // The two lists run in parallel: the amount at index i belongs to the resource at index i.
        for (var i = 0; i < resource.ConsumptionResources.Count; i++)
            walletAnalytics.SendCurrencyAnalyticData(
                resource.ConsumptionResources[i],
                resource.Id,
                "cancel_production",
                resource.ConsumptionPerPack[i],
                "factory_confirmation_popup"
            );
        factoryProvider.FactoryChangedHandler();
        factoryProvider.RemoveResourceHandler(resourceIndex, resourceId);
    }
}
