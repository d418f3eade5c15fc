/*
 * Sets IsFinished on the saved pass and leaves the item in place, so that
 * CompletePassSeasonCommand can still find it and pay its rewards.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Passes.Commands;

/// <summary>Marks a season finished; its content stays open until the player completes it.</summary>
public sealed class FinishEventSeasonCommand(string seasonId) : ICommand
{
    /// <summary>
    /// Never returns false: a missing season counts as a logic error.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) =>
        context.Inventory.Get<PassItem>(seasonId) is not null
            ? true
            : throw new InvalidOperationException("Error in logic, try complete season that not exist");

    public Task Run(CommandContext context)
    {
        context.Inventory.Require<PassItem>(seasonId).IsFinished = true;
        return Task.CompletedTask;
    }
}
