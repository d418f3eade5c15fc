using Quarrin.Model.Items;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Expansion.Commands;

/// <summary>Ends the clan event on the device: every delivery and every order goes, and their locomotives are freed.</summary>
public sealed class RemoveAllExpansionOrders : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        foreach (var job in context.Inventory.Get<ExpansionOrderJob>().ToList())
        {
            context.Inventory.Get<Locomotive>(job.LocomotiveId)?.ReleaseFromJob();
            context.TimerService.DeleteTimer(job.Id);
            context.Inventory.Remove(job.Id);
        }
        foreach (var order in context.Inventory.Get<ExpansionOrder>().ToList())
            context.Inventory.Remove(order.Id);
        return Task.CompletedTask;
    }
}
