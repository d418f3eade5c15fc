/*
 * Places a product in its factory in one of three ways: queued behind a current process, running
 * with a timer, or current but without a timer while the outputs are full. The product id serves
 * as ProcessId and as timer id, which is how other code finds the timer of a process.
 */
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.Factories;

/// <summary>
/// Starts a product, or queues it behind the running one. With every output full the process waits without a timer. Callers check
/// the player's level and the queue, and pay the inputs first.
/// </summary>
public sealed class StartProductionProcessCommand(string resourceId) : ICommand
{
    /// <summary>
    /// Makes the same config and factory lookups as Run and throws when one fails; Run uses their
    /// results without null checks.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context)
    {
        var resource =
            context.Config.Get<ResourceConfig>(resourceId)
            ?? throw new InvalidOperationException("There is no resource config with id: " + resourceId);
        var factory =
            context.Inventory.Get<Factory>().FirstOrDefault(item => item.Id == resource.FactoryId)
            ?? throw new InvalidOperationException("There is no built factory with id: " + resource.FactoryId);
        _ =
            context.Config.Get<FactoryLevelConfig>(factory.ConfigId)
            ?? throw new InvalidOperationException("There is no factory level config with id: " + factory.Id);
        return true;
    }

    public Task Run(CommandContext context)
    {
        var resource = context.Config.Get<ResourceConfig>(resourceId)!;
        var factory = context.Inventory.Require<Factory>(resource.FactoryId);
        // A waiting process has its id set too, so a new request lines up behind it even though
        // nothing is running.
        if (!string.IsNullOrEmpty(factory.ProcessId))
        {
            factory.QueueSlots.Enqueue(resourceId);
            return Task.CompletedTask;
        }
        factory.ProcessId = resourceId;
        // With 3 output slots and 2 finished packs the timer starts; with 3 packs it doesn't, and
        // collecting a pack sets it up later.
        if (factory.ProductionSlots.Count < context.Config.Get<FactoryLevelConfig>(factory.ConfigId)!.ProductionSlots)
            context.TimerService.SetupTimer(
                resourceId,
                Constants.TimersSource.FactoryProcess,
                TimeSpan.FromSeconds(resource.SecondsToCreate)
            );
        return Task.CompletedTask;
    }
}
