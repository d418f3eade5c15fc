/*
 * Removes the saved passes by id and then the timers whose Source matches, whichever pass they
 * belong to.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.SeasonPass.Commands;

/// <summary>Forgets every season pass and deletes the timers of a source.</summary>
public sealed class RemoveAllSeasonPassCommand(string sourceId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.Inventory.RemoveRange([.. context.Inventory.Get<SeasonPassInventoryItem>().Select(pass => pass.Id)]);
        // ToList takes a snapshot, so deleting timers cannot disturb the enumeration.
        foreach (var timer in context.TimerService.GetTimers().Where(timer => timer.Source == sourceId).ToList())
            context.TimerService.DeleteTimer(timer.TaskId);
        return Task.CompletedTask;
    }
}
