/*
 * Carries out the shop's purchases and marks categories as seen. Soft packs, countable offers and
 * drivers go through Pay, which checks the price, plays an ad if needed and runs one of two
 * commands. Hard packs only start the in-app purchase, and loot-box offers run their claim command
 * directly. After a command succeeds, the analytics are sent, a save is started without waiting,
 * and for offers and drivers a notifier lets StoreUpdateService refresh the store. A refused or
 * failed purchase leaves by exception, so none of these later steps run.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Adapters.Trains;
using Quarrin.Ads;
using Quarrin.DataLayer.Glimra.Store.Commands;
using Quarrin.DataLayer.Glimra.Store.Cta;
using Quarrin.DataLayer.Glimra.Store.Drivers;
using Quarrin.DataLayer.Glimra.Store.Offers;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.IapService;
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.DataLayer.Glimra.Store;

/// <summary>
/// Every purchase that the shop starts: the price chooses between the in-app store, a rewarded ad and a currency; the
/// command that pays and grants is the point of no return.
/// </summary>
public sealed class StorePurchaseUseCases(
    IIapService iap,
    ICommandsProcessor commands,
    IAdsService ads,
    ISaveProfileUseCase save,
    StoreAnalytics analytics,
    OfferDataNotifier offerNotifier,
    IStore store,
    TemporaryDriversNotifier driversNotifier,
    StoreCtaNotifier ctaNotifier,
    IDriversProvider drivers,
    IConfigService config,
    ITimerService timers
)
    : IHardPackPurchaseUseCase,
        ISoftPackPurchaseUseCase,
        IOfferPurchaseUseCase,
        ITemporaryDriverPurchaseUseCase,
        IPermanentDriverPurchaseUseCase,
        IMarkPromoAsShownUseCase
{
    private const string ShopScreen = "shop_window";

    /// <summary>The hard currency itself arrives through the purchase listener once the store confirms the purchase.</summary>
    async Task IHardPackPurchaseUseCase.Execute(ICurrencyStoreModel product)
    {
        // A hard pack must have an in-app price; another kind fails the cast before the store is
        // called.
        var price = (IInAppPriceModel)product.Price;
        var result = await iap.PurchaseAsync(price.PriceId);
        if (!result.Success)
            throw new InvalidOperationException($"Purchase of {price.PriceId} failed: {result.Error}");
    }

    /// <summary>
    /// Both pack interfaces declare Execute with the same parameter, so each is implemented
    /// explicitly and the interface the caller holds decides which purchase runs.
    /// </summary>
    Task ISoftPackPurchaseUseCase.Execute(ICurrencyStoreModel product) => BuySoft(product);

    public async Task Execute(IDailyOfferModel offer)
    {
        switch (offer)
        {
            // No price is checked and no spend event is sent on this path; the command gets just
            // the offer's ids.
            case ILocomotiveLootBoxOfferModel or IDetailsLootBoxOfferModel:
                await commands.Execute(new ClaimLootBoxDailyOfferCommand(StoreDailyOfferService.OfferItemId, offer.Id));
                break;
            case ICountableOfferModel:
                // Checked before Pay, so that no ad is played and no currency spent for an offer
                // that has run out.
                if (offer.AvailableCount.Value < 1)
                    throw new OperationCanceledException($"No tries left of offer {offer.Id}");
                var spent = await Pay(
                    offer.Price,
                    new BuyCountableDailyOfferCommand(StoreDailyOfferService.OfferItemId, offer.Id),
                    new ClaimCountableDailyOfferCommand(StoreDailyOfferService.OfferItemId, offer.Id)
                );
                // Null means the offer was paid for with an ad, so there is no currency to report.
                if (spent is not null)
                    SendSpend(offer.Id, spent, "offer");
                break;
        }
        analytics.SendDailyOfferPurchased(store.DailyOffers, offer);
        StartSave();
        // Comes after the command, because the listener recounts the tries left of this offer.
        offerNotifier.Notify(offer);
    }

    public async Task Execute(ITemporaryDriverStoreProductModel product, string source)
    {
        // Two signs of a running lease are checked: the timer service itself, and the lock on the
        // product model, which is only as fresh as its last update. If the product has no
        // configuration row, only the lock decides.
        if (
            config.Get<TemporaryDriverProductConfig>(product.Id) is { } row && timers.HasTimer(row.TimerId)
            || product.LockByTimer.IsLocked.Value
        )
            throw new OperationCanceledException($"Driver {product.Id} is already leased");
        await BuyDriver(product, source, new BuyTemporaryDriverCommand(product.Id), new ClaimTemporaryDriverCommand(product.Id));
        // Makes StoreUpdateService read the driver timers again, which locks the leased driver in
        // the shop.
        driversNotifier.NotifyTimerStarted();
    }

    public async Task Execute(IPermanentDriverStoreProductModel product, string source)
    {
        await BuyDriver(product, source, new BuyPermanentDriverCommand(product.Id), new ClaimPermanentDriverCommand(product.Id));
        // The permanent drivers are rebuilt in answer to this, so it must follow the command.
        driversNotifier.NotifyPermanentDriverChanged();
    }

    public async Task Execute(IStorePromoModel category)
    {
        // Collects the ids to mark by kind of category. A daily offer is marked by its pack, not
        // by its items. A free spare-parts box that is not locked is left out, so looking at the
        // category does not mark it as shown.
        List<string> ids = category switch
        {
            IDailyOfferPromoModel offers => offers.Pack is { } pack ? [pack.Id] : [],
            ICurrencyPromoModel currency => [.. currency.Products.Select(product => product.Id)],
            ILootBoxesPromoModel boxes => [.. boxes.LootBoxes.Select(box => box.Id)],
            IDriversPromoModel driverCategory =>
            [
                .. driverCategory.Permanent.Products.Select(product => product.Id),
                .. driverCategory.Temporary.SelectMany(pack => pack.Products).Select(product => product.Id),
            ],
            IDetailsLootBoxesPromoModel details =>
            [
                .. details
                    .LootBoxes.Where(box => box.Price is not IFreePriceModel || box.Lock.IsLocked.Value)
                    .Select(box => box.Id),
            ],
            _ => [],
        };
        // With nothing to mark, neither the command nor the badge recount runs.
        if (ids.Count == 0)
            return;
        await commands.Execute(new MarkProductsAsShownCommand(ids));
        // The badges are recounted only once the marks are stored by the command.
        ctaNotifier.NotifyUpdate();
    }

    private async Task BuySoft(ICurrencyStoreModel product)
    {
        var spent = await Pay(
            product.Price,
            new ClaimSoftProductForCountableCommand(product.Id),
            new ClaimSoftProductCommand(product.Id)
        );
        if (spent is not null)
            SendSpend(product.Id, spent, "buy");
        StartSave();
    }

    /// <summary>
    /// Shared by leased and permanent drivers, which differ only in the two commands. The callers
    /// notify after this returns, so their listeners see the finished purchase.
    /// </summary>
    private async Task BuyDriver(IDriverStoreProductModel product, string source, ICommand buy, ICommand claim)
    {
        var spent = await Pay(product.Price, buy, claim);
        if (spent is not null)
            SendSpend(product.Id, spent, "buy");
        // Sent for ad and currency purchases alike; the price tells the event which it was. The
        // driver limit is read after the command has run.
        analytics.SendDriversActionAnalytics(drivers.MaxDriverCount, product.Price, product.Id, source);
        StartSave();
    }

    /// <summary>Runs the buy or the claim command by the kind of price; returns the in-game price that was spent, if any.</summary>
    private async Task<IInGamePriceModel?> Pay(IPriceModel price, ICommand buy, ICommand claim)
    {
        switch (price)
        {
            case IInGamePriceModel inGame:
                // Refused before the buy command, so a lack of currency changes nothing.
                if (!inGame.HasEnough.Value)
                    throw new OperationCanceledException($"Not enough currency {inGame.CountableModel.Id}");
                await commands.Execute(buy);
                return inGame;
            case IAdsPriceModel adsPrice:
                if (!adsPrice.IsAvailable.Value)
                    throw new OperationCanceledException("Ads not available");
                // The claim runs only after the ad reports success; a skipped or failed ad ends
                // here with nothing granted.
                if (!await ads.PlayRewarded(adsPrice.Placement))
                    throw new OperationCanceledException("Ads skipped or failed to play rewarded ads");
                await commands.Execute(claim);
                // Null tells the caller that no currency was spent, so it sends no spend event.
                return null;
            default:
                throw new OperationCanceledException($"Not supported type {price.GetType().Name}");
        }
    }

    private void SendSpend(string id, IInGamePriceModel price, string category)
    {
        // Only Hard and Soft have a spend event; a price in another resource is paid without one.
        switch (price.CountableModel.Id)
        {
            case "Hard":
                analytics.SendSpendHardCurrency(id, price.Amount, ShopScreen, category);
                break;
            case "Soft":
                analytics.SendSpendSoftCurrency(id, price.Amount, ShopScreen, category);
                break;
        }
    }

    /// <summary>
    /// The purchase does not wait for the save, and its caller does not learn the outcome.
    /// </summary>
    private void StartSave() => save.SaveAsync().Forget();
}
