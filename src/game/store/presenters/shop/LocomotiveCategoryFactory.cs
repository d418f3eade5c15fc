/*
 * Builds a card for each locomotive loot box of the store's LootBoxes branch, through the
 * overrides that CategoryFactoryBase asks for.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.ViewLayer.PresentersLayer.Common.Blocker;
using Quarrin.ViewLayer.PresentersLayer.Common.Payment;

namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

/// <summary>The locomotive loot boxes.</summary>
public sealed class LocomotiveCategoryFactory(IGlimraQuarrin glimra, PaymentFactory payments, BlockerFactory blockers)
    : CategoryFactoryBase<LocomotiveCategoryDto>(glimra, payments, blockers)
{
    protected override LocomotiveCategoryDto MakeCategory() => new();

    protected override IStorePromoModel? Subtree(IStore store) => store.LootBoxes;

    /// <summary>
    /// The cast expects the model that Subtree returns.
    /// </summary>
    protected override void Fill(LocomotiveCategoryDto category, IStorePromoModel promo) =>
        category.Cards = Cards(((ILootBoxesPromoModel)promo).LootBoxes, CreateLocomotiveCardDto);

    /// <summary>
    /// The button carries the product's price as it is when the card is built, and the blocker
    /// follows the product's lock.
    /// </summary>
    private LocomotiveCardDto CreateLocomotiveCardDto(ILocomotiveLootBoxStoreModel product) =>
        new(product) { PriceButton = Payments.CreatePaymentDto(product.Price), Blocker = Blockers.GetBlocker(product.Lock) };
}
