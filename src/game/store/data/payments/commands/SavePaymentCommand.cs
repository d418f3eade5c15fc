/*
 * Adds one purchase entry to the inventory and sets the payer flag in the persistent data, so both
 * records change in the same command. The check accepts everything, so repeated record ids are not
 * filtered here.
 */
using Quarrin.Model;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Payments.Commands;

/// <summary>Records a granted in-app purchase and marks the player as a payer.</summary>
public sealed class SavePaymentCommand(
    string recordId,
    string productId,
    decimal price,
    decimal localizedPrice,
    string isoCurrencyCode
) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        // The time comes from the context's global clock when the command runs, not from the
        // caller.
        context.Inventory.Add(
            new PurchaseData
            {
                Id = recordId,
                ProductId = productId,
                Time = context.GlobalTime.Now,
                Price = price,
                LocalizedPrice = localizedPrice,
                IsoCurrencyCode = isoCurrencyCode,
            }
        );
        context.PersistentData.Get<PlayerGlobalParameters>().IsPayer = true;
        return Task.CompletedTask;
    }
}
