using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.ViewLayer.PresentersLayer.Common.Blocker;
using Quarrin.ViewLayer.PresentersLayer.Common.Payment;

namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

/// <summary>
/// The spare-parts loot boxes. A card's press opens its box's window, so its price says how the box opens now: free while the
/// box's free opening is there, the product's price otherwise. The store builds the cards again whenever a box's timers change.
/// </summary>
public sealed class DetailsCategoryFactory(
    IGlimraQuarrin glimra,
    PaymentFactory payments,
    BlockerFactory blockers,
    ILootBoxAdapter lootBoxes
) : CategoryFactoryBase<DetailsCategoryDto>(glimra, payments, blockers)
{
    private readonly PaymentDto _free = new();

    protected override DetailsCategoryDto MakeCategory() => new();

    protected override IStorePromoModel? Subtree(IStore store) => store.DetailsLootBoxes;

    protected override void Fill(DetailsCategoryDto category, IStorePromoModel promo) =>
        category.Cards = Cards(((IDetailsLootBoxesPromoModel)promo).LootBoxes, CreateCardDto);

    private DetailsCardDto CreateCardDto(IDetailsLootBoxStoreModel product) =>
        new(product)
        {
            PriceButton = OpensFree(product) ? _free : Payments.CreatePaymentDto(product.Price),
            Blocker = Blockers.GetBlocker(product.Lock),
        };

    private bool OpensFree(IDetailsLootBoxStoreModel product)
    {
        var box = lootBoxes.GetLootBoxModel(product.Reward.LootBox.Id);
        return box.IsFree && box.RefreshTimerSecondsLeft == 0;
    }
}
