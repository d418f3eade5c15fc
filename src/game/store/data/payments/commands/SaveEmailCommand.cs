using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.Shop;

/// <summary>Stores the address for receipts and whether the next prompt offers it.</summary>
public sealed class SaveEmailCommand(string email, bool saved) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        var data = context.Inventory.Single<EmailData>();
        (data.Email, data.Saved) = (email, saved);
        return Task.CompletedTask;
    }
}
