/*
 * Keeps StoreImpl in step with the game. The constructor subscribes to nine events and then fills
 * every category through Initialize; after that each handler refreshes only what its event can
 * change. An Update method asks StoreProductFactory for new models, sets them in the store, and
 * then applies the player's level and, where there are any, the timers. Handlers that change
 * products, locks or timers finish with a badge recount, which has to come last because it should
 * count the refreshed state. Dispose ends the subscriptions.
 */
using Quarrin.DataLayer.Glimra.Notifiers;
using Quarrin.DataLayer.Glimra.Store.Cta;
using Quarrin.DataLayer.Glimra.Store.Drivers;
using Quarrin.DataLayer.Glimra.Store.Offers;
using Quarrin.DataLayer.Glimra.Store.Products;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;

namespace Quarrin.DataLayer.Glimra.Store;

/// <summary>
/// Fills the store once when it is made, and refreshes the categories that a change touches. It must exist before the
/// shop or any badge is shown.
/// </summary>
public sealed class StoreUpdateService : IDisposable
{
    private readonly StoreImpl _store;
    private readonly IRegions _regions;
    private readonly IPlayer _player;
    private readonly StoreProductFactory _products;
    private readonly StoreDailyOfferService _offers;
    private readonly StoreDriverService _drivers;
    private readonly StoreCtaService _cta;
    private readonly StoreDetailLootBoxService _details;
    private readonly LevelUpNotifier _levelUp;
    private readonly RegionNotifier _region;
    private readonly LootBoxNotifier _lootBox;
    private readonly OfferDataNotifier _offerData;
    private readonly TemporaryDriversNotifier _driversNotifier;

    public StoreUpdateService(
        StoreImpl store,
        IRegions regions,
        IPlayer player,
        StoreProductFactory products,
        StoreDailyOfferService offers,
        StoreDriverService drivers,
        StoreCtaService cta,
        StoreDetailLootBoxService details,
        LevelUpNotifier levelUp,
        RegionNotifier region,
        LootBoxNotifier lootBox,
        OfferDataNotifier offerData,
        TemporaryDriversNotifier driversNotifier
    )
    {
        (_store, _regions, _player, _products, _offers, _drivers, _cta, _details) = (
            store,
            regions,
            player,
            products,
            offers,
            drivers,
            cta,
            details
        );
        (_levelUp, _region, _lootBox, _offerData, _driversNotifier) = (levelUp, region, lootBox, offerData, driversNotifier);
        // The handlers are attached before Initialize, whose last step requests a daily offer
        // update, so a change raised in answer to it is not missed.
        _offers.OnDataChanged += OnOfferDataChanged;
        _drivers.OnTimerExpired += OnDriverTimerChanged;
        _details.TimerExpired += OnDetailLootBoxTimerExpired;
        _levelUp.StoreLevelChanged += OnPlayerLevelChanged;
        _region.RegionOpened += OnRegionOpened;
        _lootBox.LootBoxOpened += OnLootBoxOpened;
        _offerData.Purchased += OnDailyOfferPurchase;
        _driversNotifier.TimerStarted += OnDriverTimerChanged;
        _driversNotifier.PermanentDriverChanged += OnPermanentDriverChanged;
        Initialize();
    }

    public void Initialize()
    {
        UpdateHard();
        UpdateSoft();
        UpdateLootBoxes();
        UpdateDrivers();
        UpdateOffers();
        UpdateDetails();
        // One recount after all the categories are filled, instead of one for each.
        _cta.UpdateData();
        // Comes last, so that an offer change it leads to finds the store already filled.
        _offers.RequestDailyOfferUpdate(_regions.LastRegion);
    }

    public void OnPlayerLevelChanged()
    {
        // The products do not depend on the level, so only the locks are refreshed and the
        // existing models stay.
        var level = _player.Level;
        _store.UpdateSoftLocker(level);
        _store.UpdateHardLocker(level);
        _store.UpdateLootBoxesLocker(level);
        _store.UpdateOffersLocker(level);
        _store.UpdateDriversLocker(level);
        _store.UpdateDetailsLootBoxesLocker(level);
        _cta.UpdateData();
    }

    public void OnRegionOpened()
    {
        // Only these three lists are built from the last region. Hard packs and drivers take no
        // region, and daily offers use the region of their own pack.
        UpdateSoft();
        UpdateLootBoxes();
        UpdateDetails();
        _cta.UpdateData();
    }

    public void OnLootBoxOpened()
    {
        // Opening a box can start its reload, after which the next ready box of the same pack may
        // take its place.
        UpdateDetails();
        _cta.UpdateData();
    }

    public void OnDailyOfferPurchase(IDailyOfferModel offer)
    {
        // Changes the count on the offer that was bought instead of rebuilding the pack, so views
        // holding that model see the new number. An offer not derived from BaseOfferModel is
        // passed over.
        if (offer is BaseOfferModel model)
            model.SetAvailableCount(_offers.GetLeftAmount(offer));
    }

    /// <summary>
    /// Serves both the start and the end of a lease, as the timers are read afresh either way.
    /// </summary>
    public void OnDriverTimerChanged()
    {
        UpdateDriverTimers();
        _cta.UpdateData();
    }

    public void OnPermanentDriverChanged()
    {
        // The current pack number is read again here, so a hire that moves it on brings in the
        // drivers of the next pack.
        UpdatePermanentDrivers();
        _store.UpdateDriversLocker(_player.Level);
        _cta.UpdateData();
    }

    public void OnOfferDataChanged()
    {
        UpdateOffers();
        _cta.UpdateData();
    }

    public void OnDetailLootBoxTimerExpired()
    {
        UpdateDetails();
        _cta.UpdateData();
    }

    public void Dispose()
    {
        // Each subscription made in the constructor has its counterpart here. A new one must be
        // added in both places, or its source would keep this object alive and go on calling it.
        _offers.OnDataChanged -= OnOfferDataChanged;
        _drivers.OnTimerExpired -= OnDriverTimerChanged;
        _details.TimerExpired -= OnDetailLootBoxTimerExpired;
        _levelUp.StoreLevelChanged -= OnPlayerLevelChanged;
        _region.RegionOpened -= OnRegionOpened;
        _lootBox.LootBoxOpened -= OnLootBoxOpened;
        _offerData.Purchased -= OnDailyOfferPurchase;
        _driversNotifier.TimerStarted -= OnDriverTimerChanged;
        _driversNotifier.PermanentDriverChanged -= OnPermanentDriverChanged;
    }

    private void UpdateHard()
    {
        Log.Info("[STORE]: update hard promo");
        _store.SetHardProducts(_products.GetHardProducts());
        _store.UpdateHardLocker(_player.Level);
        Log.Info("[STORE]: updated hard promo");
    }

    private void UpdateSoft()
    {
        Log.Info("[STORE]: update soft promo");
        // The region is read at each call, so after a region opens the same method gives the new
        // region's packs.
        _store.SetSoftProducts(_products.GetSoftProductsOf(_regions.LastRegion));
        _store.UpdateSoftLocker(_player.Level);
        Log.Info("[STORE]: updated soft promo");
    }

    private void UpdateLootBoxes()
    {
        Log.Info("[STORE]: update loot boxes promo");
        _store.SetLootBoxes(_products.GetLocomotiveLootBoxesOf(_regions.LastRegion));
        _store.UpdateLootBoxesLocker(_player.Level);
        Log.Info("[STORE]: updated loot boxes promo");
    }

    private void UpdateDrivers()
    {
        Log.Info("[STORE]: update drivers promo");
        // The temporary stores were fixed when the category was made; only their products are
        // replaced, chosen by each store's pack number. OfType picks out the concrete models that
        // the setter accepts.
        foreach (var store in _store.DriversCategory.Temporary.OfType<Categories.TemporaryDriverStoreModel>())
            _store.SetTemporaryDriversPack(store, _products.GetTemporaryDriversProductsOf(store.PackId));
        UpdatePermanentDrivers();
        _store.UpdateDriversLocker(_player.Level);
        // Timers are applied after the products are set, so that they reach the new models.
        UpdateDriverTimers();
        Log.Info("[STORE]: updated drivers promo");
    }

    private void UpdatePermanentDrivers() =>
        _store.SetPermanentDrivers(_products.GetPermanentDriverProductsOf(_drivers.CurrentPermanentPackId));

    private void UpdateDriverTimers()
    {
        // Both lists are refreshed together, because the end of a lease can be the start of a
        // reload.
        _store.UpdateDriversTimers(_drivers.GetDriversTimers());
        _store.UpdateDriversReload(_drivers.GetReloadTimers());
    }

    private void UpdateOffers()
    {
        Log.Info("[STORE]: update offers promo");
        // Set before the checks below, so the expiry time is refreshed even when there is no offer
        // to show. If the saved offer, its pack or its region is missing, the method returns and
        // the pack shown before stays.
        _store.SetOffersExpirationTime(_offers.GetDailyOfferExpirationTime());
        if (_offers.GetDailyOffer() is not { } saved || _offers.GetPackConfig(saved) is not { } pack)
            return;
        // The region comes from the pack, not from the player's last region, so the offers keep
        // their region when a new one opens.
        var region = _regions[pack.Region.Id];
        if (region is null)
            return;
        _store.SetOfferPack(_products.GetDailyOfferPackOf(saved, pack, region));
        _store.UpdateOffersLocker(_player.Level);
        Log.Info("[STORE]: updated offers promo");
    }

    private void UpdateDetails()
    {
        // With the new store switched on, this category gets no products, locks or timers,
        // whichever event led here.
        if (_store.UseNewStore)
            return;
        Log.Info("[STORE]: update details loot boxes promo");
        // One reading serves both the choice of boxes and their locks. Two readings could disagree
        // if a timer ended in between, and a box chosen as ready could then be shown as locked.
        var timers = _details.GetTimers();
        _store.SetDetailsLootBoxes(_products.GetDetailLootBoxesOf(_regions.LastRegion, timers));
        _store.UpdateDetailsLootBoxesLocker(_player.Level);
        _store.UpdateDetailsLootBoxesTimers(timers);
        Log.Info("[STORE]: updated details loot boxes promo");
    }
}
