/*
 * Orders a product even when the player is short of inputs. The price in "Hard" covers the missing
 * units, the held units are taken up to what the recipe needs, and StartOrQueue places the product
 * in its factory.
 */
using Quarrin.Model;
using Quarrin.Model.Extensions;
using Tolvek.Core.Commands;

namespace Quarrin.Factories.Commands;

/// <summary>Buys a recipe's missing inputs for "Hard", takes the rest from the storage, and starts, holds or queues it.</summary>
public sealed class BuyResourcesByRecipeCommand(string resourceId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        var resource = context.Resource(resourceId);
        var factory = context.FactoryOf(resource);
        var price = Price(context);
        if (!context.Wallet.HasEnough(Constants.Currencies.Hard, price))
            throw new OperationCanceledException($"Not enough {price} {Constants.Currencies.Hard}");
        if (factory.Config.QueueSlots < factory.QueueSlots.Count)
            throw new OperationCanceledException("Input queue of factory " + factory.Id + " full");
        return true;
    }

    public Task Run(CommandContext context)
    {
        var resource = context.Resource(resourceId);
        // Has to come before the loop. The price depends on what the wallet lacks, so taking
        // inputs first would make more units count as missing and raise it.
        context.Wallet.RemoveCurrency(Constants.Currencies.Hard, Price(context));
        for (var i = 0; i < resource.ConsumptionResources.Count; i++)
        {
            var input = resource.ConsumptionResources[i];
            var held = context.Wallet.GetCurrencyAmount(input);
            // For 5 needed and 3 held it takes 3, and the price covers the other 2; for 5 needed
            // and 8 held it takes 5.
            var take = BigInteger.Min(held, resource.ConsumptionPerPack[i]);
            // An input that the player has none of was paid for in full, so there is nothing to
            // remove.
            if (take > 0)
                context.Wallet.RemoveCurrency(input, take);
        }
        context.StartOrQueue(context.FactoryOf(resource), resourceId);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Reads the wallet at each call, so the result holds only until the inputs change.
    /// </summary>
    private int Price(CommandContext context) =>
        context.Config.GetHardPriceForComponentPurchase(
            context.Resource(resourceId).GetMissingConsumptionResources(context.Wallet)
        );
}
