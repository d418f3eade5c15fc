using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Factories.Commands;

/// <summary>What the factory commands share: the resource's row and its factory, the storage's room, and starting or queueing.</summary>
internal static class FactoryCommandContext
{
    public static ResourceConfig Resource(this CommandContext context, string resourceId) =>
        context.Config.Get<ResourceConfig>(resourceId)
        ?? throw new OperationCanceledException("There is no resource config with id: " + resourceId);

    public static Model.Items.Factory FactoryOf(this CommandContext context, ResourceConfig resource) =>
        context.Inventory.Get<Model.Items.Factory>(resource.FactoryId)
        ?? throw new OperationCanceledException("There is no factory with id: " + resource.FactoryId);

    public static void CheckRoom(this CommandContext context, int units)
    {
        var capacity = context.Inventory.Single<Model.Items.StorageData>().LevelConfig.Capacity;
        var fill = context.Wallet.GetStorageItemsCount(context.Config.Get<ResourceConfig>());
        if (capacity < fill + units)
            throw new OperationCanceledException(
                $"Not enough free space in Storage. You have {capacity} but need {fill + units}"
            );
    }

    public static void StartTimer(this CommandContext context, string resourceId) =>
        context.TimerService.SetupTimer(
            resourceId,
            Constants.TimersSource.FactoryProcess,
            TimeSpan.FromSeconds(context.Resource(resourceId).SecondsToCreate)
        );

    /// <summary>Runs the request at once when the factory is idle and its output has room, waits when it is full, else queues it.</summary>
    public static void StartOrQueue(this CommandContext context, Model.Items.Factory factory, string resourceId)
    {
        if (!string.IsNullOrEmpty(factory.ProcessId))
        {
            factory.QueueSlots.Enqueue(resourceId);
            return;
        }
        factory.ProcessId = resourceId;
        if (factory.ProductionSlots.Count < factory.Config.ProductionSlots)
            context.StartTimer(resourceId);
    }

    /// <summary>A process that waited for room gets its full time once room or a new level lets it run.</summary>
    public static void ResumeWaiting(this CommandContext context, Model.Items.Factory factory, bool needsRoom)
    {
        if (
            factory.ProcessId is { Length: > 0 } processId
            && !context.TimerService.HasTimer(processId)
            && (!needsRoom || factory.ProductionSlots.Count < factory.Config.ProductionSlots)
        )
            context.StartTimer(processId);
    }
}
