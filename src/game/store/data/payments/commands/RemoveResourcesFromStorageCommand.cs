/*
 * Deducts a resource through the wallet, under the resource's own id. The check throws when too
 * little is held, so it returns true or not at all.
 */
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Payments;

/// <summary>Takes an amount of a resource out of the storage.</summary>
public sealed class RemoveResourcesFromStorageCommand(string resourceId, int amount) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        var held = context.Wallet.GetCurrencyAmount(resourceId);
        // Holding exactly the amount passes: 5 held covers 5 asked, 4 does not.
        if (held < amount)
            throw new OperationCanceledException(
                $"Can't remove resource {resourceId}. Storage contains {held} but you try remove {amount}"
            );
        return true;
    }

    public Task Run(CommandContext context)
    {
        context.Wallet.RemoveCurrency(resourceId, amount);
        return Task.CompletedTask;
    }
}
