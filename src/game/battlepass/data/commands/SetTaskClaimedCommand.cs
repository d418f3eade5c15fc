/*
 * Sets the claimed flag by task id alone; ClaimTaskCommand is the one that checks progress and an
 * earlier claim.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>Marks a task as claimed.</summary>
public sealed class SetTaskClaimedCommand(string taskId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => !string.IsNullOrEmpty(taskId);

    public Task Run(CommandContext context)
    {
        // Track creates the saved state on first use.
        context.Inventory.Single<BattlePassItem>().Track(taskId).IsClaimed = true;
        return Task.CompletedTask;
    }
}
