using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.Glimra.Store.Cta;

/// <summary>Remembers that the player has seen these products' badges.</summary>
public sealed class MarkProductsAsShownCommand(IReadOnlyList<string> markedProducts) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<ShownCTANotificationsData>().Items.UnionWith(markedProducts);
        return Task.CompletedTask;
    }
}

/// <summary>Forgets that these products' badges were seen, so that they show again.</summary>
public sealed class MarkProductsAsNotShownCommand(IReadOnlyList<string> markedProducts) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<ShownCTANotificationsData>().Items.ExceptWith(markedProducts);
        return Task.CompletedTask;
    }
}
