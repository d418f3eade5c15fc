/*
 * Sets the job's completed flag and deletes its timer, which shares the job's id. The job itself
 * stays in the inventory, because FinishMiningJobCommand still needs it at collection.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Data.Orders;

/// <summary>Marks a mining trip as arrived; the locomotive waits loaded until its load is collected.</summary>
public sealed class CompleteMiningJobCommand(string jobId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        if (context.Inventory.Get<OrderJob>(jobId) is null)
            throw new ArgumentException($"Mining job {jobId} not found in inventory");
        // The timer is deleted on completion, so a second completion of the same job is refused
        // here.
        if (!context.TimerService.HasTimer(jobId))
            throw new ArgumentException($"Can't finish order job {jobId} because timer doesn't exist");
        return true;
    }

    public Task Run(CommandContext context)
    {
        context.Inventory.Require<OrderJob>(jobId).IsCompleted = true;
        context.TimerService.DeleteTimer(jobId);
        return Task.CompletedTask;
    }
}
