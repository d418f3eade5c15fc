/*
 * Ends a delivery through RemoveJob, the same call that clears the jobs of a removed order; the
 * check throws when the job id is not saved, so it never returns false.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;

namespace Quarrin.Data.Orders;

/// <summary>Ends a trip of the clan event.</summary>
public sealed class FinishExpansionDeliveryCommand(string jobId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        context.Inventory.Get<ExpansionOrderJob>(jobId) is not null
            ? true
            : throw new InvalidOperationException($"order job '{jobId}' not found");

    public Task Run(CommandContext context)
    {
        context.RemoveJob(jobId);
        return Task.CompletedTask;
    }
}
