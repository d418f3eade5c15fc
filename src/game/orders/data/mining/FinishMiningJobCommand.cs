using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Data.Orders;

/// <summary>Ends a collected mining trip and frees its locomotive.</summary>
public sealed class FinishMiningJobCommand(string jobId) : ICommand
{
    /// <summary>The checks of this command, which the collection makes before the load is granted.</summary>
    public static bool CanFinish(IInventory inventory, string jobId)
    {
        var job = inventory.Get<OrderJob>(jobId) ?? throw new ArgumentException($"Not found order job {jobId}");
        if (inventory.Get<Order>(job.OrderId) is null)
            throw new ArgumentException($"Not found mining {job.OrderId}");
        return true;
    }

    public bool IsCanBeApplied(CommandContext context) => CanFinish(context.Inventory, jobId);

    public Task Run(CommandContext context)
    {
        var job = context.Inventory.Require<OrderJob>(jobId);
        context.Inventory.Remove(jobId);
        context.Inventory.Require<Order>(job.OrderId).Jobs.Remove(jobId);
        context.Inventory.Get<Locomotive>(job.LocomotiveId)?.ReleaseFromJob();
        return Task.CompletedTask;
    }
}
