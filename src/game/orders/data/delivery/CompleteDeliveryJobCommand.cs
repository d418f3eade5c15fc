/*
 * Closes a trip by undoing the links that StartDeliveryCommand made between job, timer, order and
 * locomotive. The check demands that the job, its order and its timer exist, but not that the
 * timer has run out. The order's progress is left as it is, since the goods were counted at
 * departure.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Data.Orders;

/// <summary>Ends a delivery trip that has arrived: the job and its timer go and the locomotive is free.</summary>
public sealed class CompleteDeliveryJobCommand(string jobId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        var job = context.Inventory.Get<OrderJob>(jobId) ?? throw new ArgumentException($"Not found delivery job {jobId}");
        if (context.Inventory.Get<Order>(job.OrderId) is null)
            throw new ArgumentException($"Not found delivery order {job.OrderId}");
        if (!context.TimerService.HasTimer(jobId))
            throw new ArgumentException($"Not found timer {jobId}");
        return true;
    }

    public Task Run(CommandContext context)
    {
        // Kept in a local because its order and locomotive ids are still needed after the job
        // leaves the inventory.
        var job = context.Inventory.Require<OrderJob>(jobId);
        job.IsCompleted = true;
        context.TimerService.DeleteTimer(jobId);
        context.Inventory.Remove(jobId);
        context.Inventory.Require<Order>(job.OrderId).Jobs.Remove(jobId);
        // A locomotive that is no longer held is passed over.
        context.Inventory.Get<Locomotive>(job.LocomotiveId)?.ReleaseFromJob();
        return Task.CompletedTask;
    }
}
