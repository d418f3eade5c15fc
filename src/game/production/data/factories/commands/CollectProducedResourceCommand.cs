/*
 * Removes one pack from a factory's output slots by index and starts the current process if it was
 * held back. A process id without a timer marks such a waiting process, and the timer set up here
 * runs for the product's full duration.
 */
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.Factories;

/// <summary>Frees one output slot, and restarts a process that waited for it. Granting the pack is the caller's.</summary>
public sealed class CollectProducedResourceCommand(string factoryId, int slotIndex) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        var slots = context.Inventory.Require<Factory>(factoryId).ProductionSlots;
        // The range tests come first so that the indexer can't throw. With 2 packs, indexes 0 and
        // 1 pass and 2 is refused.
        if (slotIndex < 0 || slotIndex >= slots.Count || string.IsNullOrEmpty(slots[slotIndex]))
            throw new InvalidOperationException($"Factory slot index: {slotIndex} is empty. Nothing to collect");
        return true;
    }

    public Task Run(CommandContext context)
    {
        var factory = context.Inventory.Require<Factory>(factoryId);
        // Later packs move down by one, so slot indexes read before this call no longer match.
        factory.ProductionSlots.RemoveAt(slotIndex);
        if (!string.IsNullOrEmpty(factory.ProcessId) && !context.TimerService.HasTimer(factory.ProcessId))
            context.TimerService.SetupTimer(
                factory.ProcessId,
                Constants.TimersSource.FactoryProcess,
                TimeSpan.FromSeconds(context.Config.Get<ResourceConfig>(factory.ProcessId)!.SecondsToCreate)
            );
        return Task.CompletedTask;
    }
}
