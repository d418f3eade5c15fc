/*
 * Supplies the steps that the base class's CreateCategory runs in turn: an empty category, the
 * store's Hard subtree, and its products as cards with a price button.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.ViewLayer.PresentersLayer.Common.Blocker;
using Quarrin.ViewLayer.PresentersLayer.Common.Payment;

namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

/// <summary>The hard-currency packs.</summary>
public sealed class CoinCategoryFactory(IGlimraQuarrin glimra, PaymentFactory payments, BlockerFactory blockers)
    : CategoryFactoryBase<CoinCategoryDto>(glimra, payments, blockers)
{
    protected override CoinCategoryDto MakeCategory() => new();

    protected override IStorePromoModel? Subtree(IStore store) => store.Hard;

    /// <summary>
    /// The cast throws unless the Hard subtree is also an ICurrencyPromoModel; Cards then keeps the
    /// list live as products change.
    /// </summary>
    protected override void Fill(CoinCategoryDto category, IStorePromoModel promo) =>
        category.Cards = Cards(((ICurrencyPromoModel)promo).Products, CreateCoinCardDto);

    private CountableCardDto CreateCoinCardDto(ICurrencyStoreModel product) =>
        new(product) { PriceButton = Payments.CreatePaymentDto(product.Price) };
}
