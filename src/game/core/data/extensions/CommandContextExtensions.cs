using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.CommandsExtension;

/// <summary>Ends trips. For use inside a command only.</summary>
public static class CommandContextExtensions
{
    /// <summary>Frees the job's locomotive when it is still there, and removes the job and its timer.</summary>
    public static void RemoveJob(this CommandContext context, string jobId)
    {
        var job = context.Inventory.Require<OrderJob>(jobId);
        context.Inventory.Get<Locomotive>(job.LocomotiveId)?.ReleaseFromJob();
        context.TimerService.DeleteTimer(jobId);
        context.Inventory.Remove(jobId);
    }
}
