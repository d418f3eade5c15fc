/*
 * Builds the soft-currency category from the store's Soft branch, one card per product, through
 * the overrides that CategoryFactoryBase asks for.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.ViewLayer.PresentersLayer.Common.Blocker;
using Quarrin.ViewLayer.PresentersLayer.Common.Payment;

namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

/// <summary>The soft-currency packs.</summary>
public sealed class MoneyCategoryFactory(IGlimraQuarrin glimra, PaymentFactory payments, BlockerFactory blockers)
    : CategoryFactoryBase<MoneyCategoryDto>(glimra, payments, blockers)
{
    protected override MoneyCategoryDto MakeCategory() => new();

    protected override IStorePromoModel? Subtree(IStore store) => store.Soft;

    /// <summary>
    /// The cast expects the currency promo that Subtree returns; Cards then runs the builder below
    /// over its products.
    /// </summary>
    protected override void Fill(MoneyCategoryDto category, IStorePromoModel promo) =>
        category.Cards = Cards(((ICurrencyPromoModel)promo).Products, CreateCoinCardDto);

    /// <summary>
    /// Sets no blocker, as the card record has no place for one.
    /// </summary>
    private CountableCardDto CreateCoinCardDto(ICurrencyStoreModel product) =>
        new(product) { PriceButton = Payments.CreatePaymentDto(product.Price) };
}
