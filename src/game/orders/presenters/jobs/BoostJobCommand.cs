/*
 * Marks an order job as boosted and boosts its timer by all the time it has left. The job id
 * doubles as the timer id.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.OrdersJobs;

/// <summary>Ends a running job's timer at once; a job is boosted once at most.</summary>
public sealed class BoostJobCommand(string orderJob) : ICommand
{
    private readonly string _orderJob = orderJob;

    public bool IsCanBeApplied(CommandContext context)
    {
        // A missing job or timer throws, while a job boosted before just answers false.
        var job = context.Inventory.Get<OrderJob>(_orderJob) ?? throw new ArgumentException("Not found order job " + _orderJob);
        if (!context.TimerService.HasTimer(_orderJob))
            throw new OperationCanceledException("Can't boost timer " + _orderJob + ", not found");
        return !job.IsBoosted;
    }

    public Task Run(CommandContext context)
    {
        context.Inventory.Require<OrderJob>(_orderJob).IsBoosted = true;
        // GetTimer is called without a check, so the timer must exist by now.
        context.TimerService.BoostTimer(_orderJob, context.TimerService.GetTimer(_orderJob).TimeLeft);
        return Task.CompletedTask;
    }
}
