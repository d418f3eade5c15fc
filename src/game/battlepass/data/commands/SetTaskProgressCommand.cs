/*
 * Overwrites a task's saved progress, the figure that the base task entity reports and a claim is
 * checked against.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>Replaces the saved progress of a task.</summary>
public sealed class SetTaskProgressCommand(string taskId, int progress) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => !string.IsNullOrEmpty(taskId);

    public Task Run(CommandContext context)
    {
        // Saved 3 and a progress of 5 leave 5, not 8.
        context.Inventory.Single<BattlePassItem>().Track(taskId).CurrentProgress = progress;
        return Task.CompletedTask;
    }
}
