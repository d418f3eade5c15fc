using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.ViewLayer.PresentersLayer.Common.Blocker;
using Quarrin.ViewLayer.PresentersLayer.Common.Payment;

namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

/// <summary>The spare-parts loot boxes.</summary>
public sealed class DetailsCategoryFactory(IGlimraQuarrin glimra, PaymentFactory payments, BlockerFactory blockers)
    : CategoryFactoryBase<DetailsCategoryDto>(glimra, payments, blockers)
{
    protected override DetailsCategoryDto MakeCategory() => new();

    protected override IStorePromoModel? Subtree(IStore store) => store.DetailsLootBoxes;

    protected override void Fill(DetailsCategoryDto category, IStorePromoModel promo) =>
        category.Cards = Cards(((IDetailsLootBoxesPromoModel)promo).LootBoxes, CreateCardDto);

    private DetailsCardDto CreateCardDto(IDetailsLootBoxStoreModel product) =>
        new(product) { PriceButton = Payments.CreatePaymentDto(product.Price), Blocker = Blockers.GetBlocker(product.Lock) };
}
