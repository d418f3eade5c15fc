/*
 * Turns taps in the shop window into purchases and navigation. Each public click method starts a
 * task and forgets it. Soft packs, countable offers and drivers go through Guarded, which checks
 * the price and asks for confirmation before running the purchase passed to it; hard packs go
 * through BuyHard, and loot boxes open a roulette screen instead of being bought here. Driver
 * purchases finish with PlayDriverAnimation, whose cancellation source is shared with OnDisable
 * and Dispose.
 */
using Quarrin.Adapters.Trains;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.Popups;
using Quarrin.Presenters.Rewards;
using Quarrin.Presenters.Store;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

public interface IMonetizationShopPresenter
{
    IReactiveList<CountableDto> HeaderResources { get; }
    ShopHeaderDriverDto Drivers { get; }
    ShopScrollCategoryDto Categories { get; }
    ShopScrollTabDto Tabs { get; }
    void ClickOnDailyRewardCard();
    void ClickOnOfferCard(DailyCardDto card);
    void ClickOnLocomotiveCard(LocomotiveCardDto card);
    void ClickOnDetailsCard(DetailsCardDto card);
    void ClickOnHardCountableCard(CountableCardDto card);
    void ClickOnSoftCountableCard(CountableCardDto card);
    void ClickOnPermanentDriverCard(PermanentDriverStoreProductDto product);
    void ClickOnTemporaryDriverCard(TemporaryDriverStoreProductDto product);
    void Close();
    void OnDisable();
}

public interface IHudStoreButtonPresenter
{
    IReactiveProperty<int> NotificationCount { get; }
}

/// <summary>The badge of the HUD's shop button.</summary>
public sealed class HudStoreButtonPresenter(IStore store) : IHudStoreButtonPresenter
{
    public IReactiveProperty<int> NotificationCount => store.NotificationCount;
}

/// <summary>
/// Behind the shop window: hands it its records and runs a tapped card's purchase with its checks, confirmation, reward
/// display and driver animation. The window never waits for a click.
/// </summary>
public sealed class MonetizationShopPresenter(
    ShopCategoryServices categories,
    IUiViewSwitchService views,
    IRoulettePresenter roulette,
    IRewardPresenter rewards,
    IHardPackPurchaseUseCase hardPack,
    ISoftPackPurchaseUseCase softPack,
    IOfferPurchaseUseCase offerPurchase,
    ITemporaryDriverPurchaseUseCase temporaryDriver,
    IPermanentDriverPurchaseUseCase permanentDriver,
    IDailyOfferLootboxService offerLootBox,
    IStore store,
    ITransferAnimationFeature transfer,
    IDriversAdapter drivers,
    IMonetizationShopAnalytics analytics,
    OpenShopDecorator opening,
    CanPurchaseService canPurchase,
    SpentHardConfirmationService hardConfirmation,
    PurchaseFailedService failed,
    CloseOpenedPopupService popups,
    СurrenciesService currencies
) : IMonetizationShopPresenter, IDisposable
{
    /// <summary>
    /// Names the place of purchase for the price check and for both driver use cases.
    /// </summary>
    private const string Screen = "shop_window";
    private const string DriverIcon = "Icons/ShopItems/icn_driver_anim_shop";

    /// <summary>
    /// Cancels the driver animation now playing. It is replaced at each new animation, because a
    /// cancelled source cannot be used again.
    /// </summary>
    private CancellationTokenSource _animation = new();

    public IReactiveList<CountableDto> HeaderResources => currencies.Currencies;
    public ShopHeaderDriverDto Drivers { get; } = new();
    public ShopScrollCategoryDto Categories => categories.Categories;
    public ShopScrollTabDto Tabs => categories.Tabs;

    public void ClickOnDailyRewardCard() => views.SwitchTo(ViewStates.DailyRewardsWindow).Forget();

    /// <summary>
    /// The offer's model type decides the path: the loot-box kinds open the box screen, a countable
    /// is bought at once after the checks, and any other kind does nothing.
    /// </summary>
    public void ClickOnOfferCard(DailyCardDto card) =>
        (
            card.Model switch
            {
                ILocomotiveLootBoxOfferModel locomotive => ClickOnLocomotiveLootBoxOfferCard(card, locomotive),
                IDetailsLootBoxOfferModel details => ClickOnDetailsLootBoxOfferCard(card, details),
                ICountableOfferModel countable => ClickOnCountableOfferCard(card, countable),
                _ => Task.CompletedTask,
            }
        ).Forget();

    /// <summary>
    /// Opens the box by its own id, not by the product id that the card carries as Id.
    /// </summary>
    public void ClickOnLocomotiveCard(LocomotiveCardDto card) => roulette.ShowLootBox(card.LootBoxId.Value).Forget();

    public void ClickOnDetailsCard(DetailsCardDto card) => roulette.ShowLootBox(card.LootBoxId.Value).Forget();

    public void ClickOnHardCountableCard(CountableCardDto card) => BuyHard(card).Forget();

    /// <summary>
    /// The rewards are shown after softPack has completed, so an exception in the purchase leaves
    /// them unshown. The null means no callback when the confirmation appears.
    /// </summary>
    public void ClickOnSoftCountableCard(CountableCardDto card) =>
        Guarded(
                card.Model.Price,
                HardPurchase.Coins(),
                null,
                async () =>
                {
                    await softPack.Execute(card.Model);
                    await rewards.ShowUnclaimedRewards();
                }
            )
            .Forget();

    /// <summary>
    /// The purchase is passed as a function, so nothing is bought until Guarded has let it through.
    /// </summary>
    public void ClickOnPermanentDriverCard(PermanentDriverStoreProductDto product) =>
        BuyDriver(product, () => permanentDriver.Execute(product.Model, Screen)).Forget();

    public void ClickOnTemporaryDriverCard(TemporaryDriverStoreProductDto product) =>
        BuyDriver(product, () => temporaryDriver.Execute(product.Model, Screen)).Forget();

    public void Close() => views.SwitchToPrevious().Forget();

    /// <summary>
    /// Reports the open category as closed and stops a running driver animation. It has to come
    /// before Dispose, since Cancel throws on a disposed source. The source may stay cancelled, as
    /// the next animation makes a new one.
    /// </summary>
    public void OnDisable()
    {
        opening.ShopClosed();
        _animation.Cancel();
    }

    /// <summary>
    /// Shows the offer's box and hands over the purchase as a callback for the box screen to run,
    /// so opening the screen spends nothing.
    /// </summary>
    public async Task ClickOnLocomotiveLootBoxOfferCard(DailyCardDto card, ILocomotiveLootBoxOfferModel offer)
    {
        await offerLootBox.ShowOfferLootBox(card, () => PurchaseLootBoxOffer(offer));
        analytics.SendDailyOfferShow(store.DailyOffers, offer);
    }

    public Task ClickOnDetailsLootBoxOfferCard(DailyCardDto card, IDetailsLootBoxOfferModel offer)
    {
        offerLootBox.ShowOfferLootBox(card, () => PurchaseLootBoxOffer(offer)).Forget();
        analytics.SendDailyOfferShow(store.DailyOffers, offer);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Unlike the loot-box offers, this one is bought straight from the card, so it passes through
    /// Guarded and also reports to analytics when the payment confirmation is shown.
    /// </summary>
    public Task ClickOnCountableOfferCard(DailyCardDto card, ICountableOfferModel offer) =>
        Guarded(
            offer.Price,
            HardPurchase.Offer(),
            analytics.SendOnShowPaymentConfirmation,
            async () =>
            {
                await offerPurchase.Execute(offer);
                await rewards.ShowUnclaimedRewards();
            }
        );

    /// <summary>
    /// Records the purchase without showing unclaimed rewards, in contrast to the countable offer.
    /// </summary>
    public Task PurchaseLootBoxOffer(IDailyOfferModel offer) => offerPurchase.Execute(offer);

    /// <summary>
    /// Flies the driver icon between the two points. A newer animation replaces one still running.
    /// </summary>
    public async Task PlayDriverAnimation(Vector3 from, Vector3 to)
    {
        Drivers.ClaimAnimation(drivers.MaxDriversCount);
        // Cancel comes before Dispose so that a transfer still in flight is told to stop;
        // disposing alone would not signal its token.
        _animation.Cancel();
        _animation.Dispose();
        _animation = new CancellationTokenSource();
        await transfer.Play(TransferAnimationType.OneIconsLine, DriverIcon, from, to, _animation.Token);
    }

    public void Dispose()
    {
        _animation.Cancel();
        _animation.Dispose();
        Drivers.Dispose();
    }

    /// <summary>
    /// Does not use Guarded, so neither the price check nor the hard-currency confirmation runs. If
    /// the purchase throws, the rewards step is skipped, the failure is logged and the player sees
    /// the failure popup.
    /// </summary>
    private async Task BuyHard(CountableCardDto card)
    {
        try
        {
            await hardPack.Execute(card.Model);
            await rewards.ShowUnclaimedRewards();
        }
        catch (Exception failure)
        {
            Log.Info($"[IAP]: purchase of {card.Model.Id} failed: {failure.Message}");
            failed.ShowFailedPopup(card.Model.Price).Forget();
        }
    }

    /// <summary>
    /// Common path of both driver kinds; the caller supplies the use case, and this method adds the
    /// price, the checks and the animation.
    /// </summary>
    private Task BuyDriver(DriverStoreProductDto product, Func<Task> purchase)
    {
        // The base record has no model, so the price has to be read from the concrete type. A new
        // kind of driver product needs an arm here, or the tap throws before any check starts.
        var price = product switch
        {
            PermanentDriverStoreProductDto permanent => permanent.Model.Price,
            TemporaryDriverStoreProductDto temporary => temporary.Model.Price,
            _ => throw new ArgumentOutOfRangeException(nameof(product)),
        };
        return Guarded(
            price,
            HardPurchase.Driver(),
            null,
            async () =>
            {
                // Read before buying: the purchase may change or remove the card.
                var from = product.TransferAnimation.GetPosition?.Invoke() ?? Vector3.Zero;
                // A view that has registered no position gives Vector3.Zero, so the animation
                // still has two points to work with.
                var to = Drivers.TransferAnimation.GetPosition?.Invoke() ?? Vector3.Zero;
                // The animation waits for the purchase; if the purchase throws, it does not play.
                await purchase();
                await PlayDriverAnimation(from, to);
            }
        );
    }

    /// <summary>The checks every guarded purchase passes first; a newer guarded purchase closes this one's popups.</summary>
    private async Task Guarded(
        IPriceModel price,
        HardPurchase what,
        Action<IInGamePriceModel>? onConfirmationShown,
        Func<Task> purchase
    )
    {
        // The source lives until the method ends, by refusal, exception or completion, and so
        // spans the purchase as well. The purchase itself is not given the token: a newer tap can
        // close the popups here but does not cancel a purchase already started.
        using var token = popups.CreateCancellationToken();
        // This check comes first, so a player who is refused here is never asked to confirm
        // spending.
        if (!await canPurchase.RequestCanPurchase(price, Screen, token.Token))
            return;
        if (!await hardConfirmation.RequestSpentHardConfirmation(price, what, onConfirmationShown, token.Token))
            return;
        await purchase();
    }
}
