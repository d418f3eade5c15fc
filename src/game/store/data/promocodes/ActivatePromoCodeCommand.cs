/*
 * Adds a promo code's id to the activated codes in the save. The check throws both for an id
 * without a config and for one already recorded, so the message tells the two apart and a false
 * result does not occur.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.PromoCodeFeature.Impl;

/// <summary>Records a promo code as used; it fails for one that already is.</summary>
public sealed class ActivatePromoCodeCommand(string id) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        if (context.Config.Get<PromoCodeConfig>(id) is null)
            throw new InvalidOperationException($"Invalid promo code id: {id}. No promo code config found");
        // Keeps a code from being recorded twice.
        if (context.Inventory.Single<PromoCodeInfo>().ActivatedPromoCodes.Contains(id))
            throw new InvalidOperationException($"Promo code with id: {id} is already activated");
        return true;
    }

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<PromoCodeInfo>().ActivatedPromoCodes.Add(id);
        return Task.CompletedTask;
    }
}
