/*
 * Takes a finished pack out of its output slot and adds its units to the wallet. IsCanBeApplied
 * confirms the storage room and that the slot holds the named product, and Run relies on that
 * index. A process that was held back by full outputs can then start through ResumeWaiting.
 */
using Tolvek.Core.Commands;

namespace Quarrin.Factories.Commands;

/// <summary>Moves one finished pack into the storage, if it has room, and lets a process that waited for that room run.</summary>
public sealed class CollectProducedResourcesCommand(string resourceId, int slotIndex) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        var resource = context.Resource(resourceId);
        var factory = context.FactoryOf(resource);
        context.CheckRoom(resource.PackCapacity);
        if (!factory.ProductionSlots.Contains(resourceId))
            throw new OperationCanceledException(
                "[Cheating] potential cheating exception. Try get not produced " + resourceId + " resource exception"
            );
        // Having the product in some slot is not enough: with A in slot 0 and B in slot 1, asking
        // for A at index 1 is refused.
        if (slotIndex < 0 || slotIndex >= factory.ProductionSlots.Count || factory.ProductionSlots[slotIndex] != resourceId)
            throw new OperationCanceledException("Incorrect slot resource");
        return true;
    }

    public Task Run(CommandContext context)
    {
        var resource = context.Resource(resourceId);
        var factory = context.FactoryOf(resource);
        // Comes before ResumeWaiting, so the slot is free by the time a waiting process is
        // resumed.
        factory.ProductionSlots.RemoveAt(slotIndex);
        context.Wallet.AddCurrency(resourceId, resource.PackCapacity);
        // The removal has just made room, so needsRoom is false.
        context.ResumeWaiting(factory, needsRoom: false);
        return Task.CompletedTask;
    }
}
