/*
 * Removes one request from a factory and pays its inputs back. IsCanBeApplied confirms that the
 * index points at the named product and that the inputs fit the storage. Run refunds them, then
 * either replaces the current process with the head of the queue or rebuilds the queue without the
 * entry, and finally lets a process without a timer resume.
 */
using Tolvek.Core.Commands;

namespace Quarrin.Factories.Commands;

/// <summary>Drops the current process (index -1) or one queued request and gives its inputs back, if the storage has room.</summary>
public sealed class CancelProduceResourceCommand(int queueIndex, string resourceId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        var resource = context.Resource(resourceId);
        var factory = context.FactoryOf(resource);
        // An index outside the queue gives null, and the next check refuses it.
        var target = queueIndex == -1 ? factory.ProcessId : factory.QueueSlots.ElementAtOrDefault(queueIndex);
        if (string.IsNullOrEmpty(target))
            throw new OperationCanceledException(
                $"[Cheating] potential cheating exception. Try get unknown resource to factory {factory.Id} in index {queueIndex}"
            );
        if (target != resourceId)
            throw new OperationCanceledException(
                $"[Cheating] potential cheating exception. Try get metamorphosed resource at {factory.Id} queue, at index {queueIndex}"
            );
        context.CheckRoom(resource.ConsumptionPerPack.Sum());
        return true;
    }

    public Task Run(CommandContext context)
    {
        var resource = context.Resource(resourceId);
        var factory = context.FactoryOf(resource);
        // The inputs of the whole pack come back, however far the process had run.
        for (var i = 0; i < resource.ConsumptionResources.Count; i++)
            context.Wallet.AddCurrency(resource.ConsumptionResources[i], resource.ConsumptionPerPack[i]);
        if (queueIndex == -1)
        {
            // The timer must go while ProcessId still names the cancelled process; the following
            // step overwrites the id.
            if (!string.IsNullOrEmpty(factory.ProcessId))
                context.TimerService.DeleteTimer(factory.ProcessId);
            // With A and B queued, A becomes current and B stays; with an empty queue the factory
            // becomes idle.
            factory.ProcessId = factory.QueueSlots.TryDequeue(out var next) ? next : null;
        }
        else
            factory.QueueSlots = new Queue<string>(factory.QueueSlots.Where((_, index) => index != queueIndex));
        // Cancelling frees no output slot, so room is still required here, unlike after a
        // collection.
        context.ResumeWaiting(factory, needsRoom: true);
        return Task.CompletedTask;
    }
}
