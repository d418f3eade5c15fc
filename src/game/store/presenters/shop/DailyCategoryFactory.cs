/*
 * Fills the daily-offers category of the shop. The overrides plug into CategoryFactoryBase:
 * Subtree picks the store's daily-offers branch, MakeCategory creates the record, and Fill turns
 * the offers into cards. All three kinds of offer pass through Priced for their price button, and
 * the two loot-box kinds also receive the chances of their box.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.ViewLayer.PresentersLayer.Common.Blocker;
using Quarrin.ViewLayer.PresentersLayer.Common.Chances;
using Quarrin.ViewLayer.PresentersLayer.Common.Payment;

namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

/// <summary>The daily offers, by kind, and the card that leads to daily rewards.</summary>
public sealed class DailyCategoryFactory(
    IGlimraQuarrin glimra,
    PaymentFactory payments,
    BlockerFactory blockers,
    ChanceFactory chances
) : CategoryFactoryBase<DailyCategoryDto>(glimra, payments, blockers)
{
    /// <summary>
    /// Held so that Dispose can release the category, which this class creates from the store's
    /// daily offers.
    /// </summary>
    private DailyCategoryDto? _made;

    public override void Dispose()
    {
        base.Dispose();
        _made?.Dispose();
    }

    protected override DailyCategoryDto MakeCategory() => _made = new(Glimra.Store.DailyOffers);

    protected override IStorePromoModel? Subtree(IStore store) => store.DailyOffers;

    protected override void Fill(DailyCategoryDto category, IStorePromoModel promo)
    {
        // The cast relies on promo being the daily-offers model that Subtree returns; another
        // model would throw here.
        var offers = (IDailyOfferPromoModel)promo;
        category.ContainerCards = Cards(
            offers.LocomotiveLootBoxes,
            (ILocomotiveLootBoxOfferModel offer) =>
            {
                var card = Priced(new DailyCardDto(offer));
                card.SetChanceDto(chances.GetChances(offer.Reward.LootBox.Chances));
                return card;
            }
        );
        category.CaseCards = Cards(
            offers.DetailsLootBoxes,
            (IDetailsLootBoxOfferModel offer) =>
            {
                var card = Priced(new DailyCardDto(offer));
                card.SetChanceDto(chances.GetChances(offer.Reward.LootBox.Chances));
                return card;
            }
        );
        // A countable offer has no box and so no chances; the static type of the offer picks the
        // DailyCardDto constructor.
        category.SmallCards = Cards(offers.Countables, (ICountableOfferModel offer) => Priced(new DailyCardDto(offer)));
        // This card comes from Glimra.DailyReward, not from promo, and is locked by the rewards'
        // own lock.
        category.DailyRewardCard = new DailyRewardCardDto(Glimra.DailyReward, Blockers.GetBlocker(Glimra.DailyReward.Lock));
    }

    /// <summary>
    /// Takes the price through the shared Model, so one helper serves the three kinds, and returns
    /// the same card for chaining.
    /// </summary>
    private DailyCardDto Priced(DailyCardDto card)
    {
        card.PriceButton = Payments.CreatePaymentDto(card.Model.Price);
        return card;
    }
}
