/*
 * Gives commands shared steps for clearing event deals and for ending a job, so they can run
 * inside the caller's own command. Both take away the timers along with the items they belong to.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.GeneratedDeals;

public static class CommandContextExtensions
{
    public static void RemoveAllEventDealsAndTimers(this CommandContext context)
    {
        context.Inventory.RemoveRange([.. context.Inventory.Get<EventDealItem>().Select(deal => deal.Id)]);
        // Matched by source, so every deal cooldown goes; ToList finishes the query before the
        // deletions start.
        var timers = context
            .TimerService.GetTimers()
            .Where(timer => timer.Source == GeneratedDealsTimerService.GeneratedDealTimerSource)
            .Select(timer => timer.TaskId)
            .ToList();
        foreach (var id in timers)
            context.TimerService.DeleteTimer(id);
        // Deleted by its id, because the regeneration timer is set under another source.
        context.TimerService.DeleteTimer(GeneratedDealsTimerService.AllGeneratedDealsTimerId);
    }

    /// <summary>Ends a locomotive's job from inside another feature's command.</summary>
    public static void RemoveJob(this CommandContext context, string jobId)
    {
        var job = context.Inventory.Require<OrderJob>(jobId);
        // The job is still removed if its locomotive is no longer in the inventory.
        context.Inventory.Get<Locomotive>(job.LocomotiveId)?.ReleaseFromJob();
        context.TimerService.DeleteTimer(job.Id);
        context.Inventory.Remove(job.Id);
    }
}
