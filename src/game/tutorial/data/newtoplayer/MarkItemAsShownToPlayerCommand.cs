using Quarrin.Model.NewToPlayer;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.NewToPlayer;

/// <summary>Takes an id out of the new ones; an id that was not new is a fault of the caller.</summary>
public sealed class MarkItemAsShownToPlayerCommand(string itemId) : ICommand
{
    private readonly string _itemId = itemId;

    public bool IsCanBeApplied(CommandContext context) =>
        context.Inventory.Single<NewItemsToPlayer>().Items.Contains(_itemId)
            ? true
            : throw new InvalidOperationException("Item " + _itemId + " doesn't exist in NewToPlayer");

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<NewItemsToPlayer>().Items.Remove(_itemId);
        return Task.CompletedTask;
    }
}
