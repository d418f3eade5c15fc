using Quarrin.Model.NewToPlayer;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.NewToPlayer;

/// <summary>Reads the saved set of new ids on every call, so a mark made anywhere shows at once; changes go through commands.</summary>
public sealed class NewToPlayerFeature(ICommandsProcessor commandsProcessor, IInventory inventory) : INewToPlayerFeature
{
    private readonly ICommandsProcessor _commandsProcessor = commandsProcessor;
    private readonly IInventory _inventory = inventory;

    public bool IsNew(string itemId) => _inventory.Single<NewItemsToPlayer>().Items.Contains(itemId);

    public Task MarkAsNew(string itemId) =>
        IsNew(itemId) ? Task.CompletedTask : _commandsProcessor.Execute(new MarkItemAsNewToPlayerCommand(itemId));

    public Task MarkAsShown(string itemId) =>
        IsNew(itemId) ? _commandsProcessor.Execute(new MarkItemAsShownToPlayerCommand(itemId)) : Task.CompletedTask;
}
