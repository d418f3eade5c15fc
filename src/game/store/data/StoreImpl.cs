/*
 * Gathers the six category models behind IStore, so that readers get interfaces while the setters
 * here reach the concrete models. StoreUpdateService pushes products, locks and timers in through
 * the Set and Update methods. Nearly all of them forward to one category; the state held here is
 * the total badge count and the feature switch. Readers and setters work on the same category
 * objects, so a change shows without fetching the category again.
 */
using Quarrin.Data.Core;
using Quarrin.DataLayer.Glimra.Store.Categories;
using Quarrin.DataLayer.Glimra.Store.Products;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Tolvek.Core.Optional.Configs;
using Tolvek.Rx;

namespace Quarrin.DataLayer.Glimra.Store;

/// <summary>The shop's read model. Only the catalogue builder and the call-to-action counter write it.</summary>
public sealed class StoreImpl(
    HardPromoModel hard,
    SoftPromoModel soft,
    LootBoxPromoModel lootBoxes,
    DailyOfferPromoModel dailyOffers,
    DriversPromoModel drivers,
    DetailsLootBoxesPromoModel detailsLootBoxes,
    IConfigService config
) : IStore
{
    public const string NewStoreFeature = "NewStore";

    /// <summary>
    /// Exposed through NotificationCount as the read-only interface; SetStoreNotificationCount is
    /// its one writer.
    /// </summary>
    private readonly ReactiveProperty<int> _count = new();

    /// <summary>
    /// Read once at construction and false by default, so a later change of the feature does not
    /// reach this object. While it is true, StoreUpdateService leaves the spare-parts category
    /// unfilled.
    /// </summary>
    public bool UseNewStore { get; } = config.IsFeatureEnabled(NewStoreFeature, false);
    public IReactiveProperty<int> NotificationCount => _count;
    public IDailyOfferPromoModel DailyOffers => dailyOffers;
    public ILootBoxesPromoModel LootBoxes => lootBoxes;
    public ICurrencyPromoModel Hard => hard;
    public ICurrencyPromoModel Soft => soft;
    public IDriversPromoModel Drivers => drivers;
    public IDetailsLootBoxesPromoModel DetailsLootBoxes => detailsLootBoxes;

    /// <summary>
    /// Gives the concrete model to StoreUpdateService, which walks its temporary stores and passes
    /// each back to SetTemporaryDriversPack.
    /// </summary>
    internal DriversPromoModel DriversCategory => drivers;

    public void SetHardProducts(IReadOnlyList<HardProductStoreModel> products) => hard.SetProducts(products);

    public void SetSoftProducts(IReadOnlyList<SoftProductStoreModel> products) => soft.SetProducts(products);

    public void SetLootBoxes(IReadOnlyList<LocomotiveLootBoxStoreModel> products) => lootBoxes.SetProducts(products);

    public void SetDetailsLootBoxes(IReadOnlyList<IDetailsLootBoxStoreModel> products) => detailsLootBoxes.SetProducts(products);

    public void SetOfferPack(DailyOfferPackModel pack) => dailyOffers.SetOfferPack(pack);

    public void SetOffersExpirationTime(DateTime time) => dailyOffers.SetExpirationTime(time);

    /// <summary>
    /// The store argument says which pack receives the products, so it should be one taken from
    /// DriversCategory.
    /// </summary>
    public void SetTemporaryDriversPack(
        TemporaryDriverStoreModel store,
        IReadOnlyList<ITemporaryDriverStoreProductModel> products
    ) => drivers.UpdateTemporary(store, products);

    public void SetPermanentDrivers(IReadOnlyList<IPermanentDriverStoreProductModel> products) =>
        drivers.UpdatePermanent(products);

    public void UpdateSoftLocker(int level) => soft.UpdateLocker(level);

    public void UpdateHardLocker(int level) => hard.UpdateLocker(level);

    public void UpdateLootBoxesLocker(int level) => lootBoxes.UpdateLocker(level);

    public void UpdateOffersLocker(int level) => dailyOffers.UpdateLocker(level);

    public void UpdateDriversLocker(int level) => drivers.UpdateDriversLocker(level);

    public void UpdateDetailsLootBoxesLocker(int level) => detailsLootBoxes.UpdateLocker(level);

    public void UpdateDetailsLootBoxesTimers(IReadOnlyList<StoreTimerInfo> timers) => detailsLootBoxes.UpdateTimers(timers);

    /// <summary>
    /// Lease timers and reload timers are separate lists with separate setters; StoreUpdateService
    /// sets both together.
    /// </summary>
    public void UpdateDriversTimers(IReadOnlyList<StoreTimerInfo> timers) => drivers.UpdateDriversTimers(timers);

    public void UpdateDriversReload(IReadOnlyList<StoreTimerInfo> timers) => drivers.UpdateReloadTimers(timers);

    public void SetSoftNotification(int count) => soft.SetNotification(count);

    public void SetLootBoxNotification(int count) => lootBoxes.SetNotification(count);

    public void SetDriversNotification(int count) => drivers.SetNotification(count);

    public void SetOffersNotification(int count) => dailyOffers.SetNotification(count);

    public void SetDetailsLootBoxNotification(int count) => detailsLootBoxes.SetNotification(count);

    /// <summary>
    /// Sets the shop's total as given. It is not summed from the category counts, so whoever
    /// changes those must set this too.
    /// </summary>
    public void SetStoreNotificationCount(int count) => _count.Value = count;
}
