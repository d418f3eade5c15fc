/*
 * Builds the driver category: a card for permanent drivers, a card per temporary store, and the
 * price buttons inside them. Fill creates each card first, then gives it its buttons through
 * Cards, then passes it to Keep. Both button builders end by telling the button whether its price
 * is in a wallet currency, which IsCurrency decides.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.Model;
using Quarrin.ViewLayer.PresentersLayer.Common.Blocker;
using Quarrin.ViewLayer.PresentersLayer.Common.Payment;

namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

/// <summary>The drivers: one card for the permanent store and one per pack of leased drivers, fixed when built.</summary>
public sealed class DriverCategoryFactory(IGlimraQuarrin glimra, PaymentFactory payments, BlockerFactory blockers)
    : CategoryFactoryBase<DriverCategoryDto>(glimra, payments, blockers)
{
    protected override DriverCategoryDto MakeCategory() => new();

    protected override IStorePromoModel? Subtree(IStore store) => store.Drivers;

    protected override void Fill(DriverCategoryDto category, IStorePromoModel promo)
    {
        var drivers = (IDriversPromoModel)promo;
        // The card shows the wallet's MaxDrivers count; if that currency is not found, the card
        // accepts null and its count stays 0.
        var permanent = new PermanentDriverCardDto(
            drivers.Permanent,
            Glimra.Wallet.FindCurrency(Constants.Currencies.MaxDrivers)
        );
        permanent.PriceButtons = Cards(drivers.Permanent.Products, CreatePermanentPriceButton);
        // The card listens to the currency's count until it is disposed, so it goes to Keep, as
        // the temporary cards do with their timer subscriptions.
        Keep(permanent);
        category.PermanentCard = permanent;
        // The spread runs the Select right here, so each card is created and kept once, not again
        // whenever the list is read.
        category.TemporaryCards =
        [
            .. drivers.Temporary.Select(store =>
            {
                var card = new TemporaryDriverCardDto(store);
                card.PriceButtons = Cards(store.Products, CreateTemporaryPriceButton);
                Keep(card);
                return card;
            }),
        ];
    }

    /// <summary>
    /// True when the price is an in-game one and its countable is among the wallet's currencies.
    /// With currencies A and B in the wallet, a price in B gives true, while a price in resource C
    /// or a price that is not in-game gives false.
    /// </summary>
    public bool IsCurrency(IPriceModel price) =>
        price is IInGamePriceModel inGame && Glimra.Wallet.Currencies.Any(currency => currency.Id == inGame.CountableModel.Id);

    private PermanentDriverStoreProductDto CreatePermanentPriceButton(IPermanentDriverStoreProductModel product)
    {
        var button = new PermanentDriverStoreProductDto(product)
        {
            BlockerByLevel = Blockers.GetBlocker(product.LockByLevel),
            PriceButton = Payments.CreatePaymentDto(product.Price),
        };
        button.UpdateIsCurrencyPrice(IsCurrency(product.Price));
        return button;
    }

    /// <summary>
    /// Two separate locks come from the model, one by timer and one for reloading, and each gets
    /// its own blocker.
    /// </summary>
    private TemporaryDriverStoreProductDto CreateTemporaryPriceButton(ITemporaryDriverStoreProductModel product)
    {
        var button = new TemporaryDriverStoreProductDto(product)
        {
            PriceButton = Payments.CreatePaymentDto(product.Price),
            LockByTimer = Blockers.GetBlocker(product.LockByTimer),
            ReloadTimer = Blockers.GetBlocker(product.ReloadTimer),
        };
        button.UpdateIsCurrencyPrice(IsCurrency(product.Price));
        return button;
    }
}
