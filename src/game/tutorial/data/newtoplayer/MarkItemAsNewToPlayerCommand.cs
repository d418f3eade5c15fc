/*
 * Adds an id to the saved items that are new to the player, after a check for duplicates.
 */
using Quarrin.Model.NewToPlayer;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.NewToPlayer;

/// <summary>Marks an id new; marking it twice is a cancellation, not a fault.</summary>
public sealed class MarkItemAsNewToPlayerCommand(string itemId) : ICommand
{
    private readonly string _itemId = itemId;

    /// <summary>
    /// This never answers false: a duplicate throws OperationCanceledException, which
    /// NewToPlayerFeature.MarkAsNew avoids by asking IsNew first.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) =>
        !context.Inventory.Single<NewItemsToPlayer>().Items.Contains(_itemId)
            ? true
            : throw new OperationCanceledException("item " + _itemId + " already marked as new to player");

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<NewItemsToPlayer>().Items.Add(_itemId);
        return Task.CompletedTask;
    }
}
