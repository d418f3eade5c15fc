/*
 * Joins the parts of the drivers category and passes updates on to them. The player level goes to
 * the category's lock and to the permanent store, while lease and reload timers go to the leased
 * stores. The set of leased stores is given at construction; later updates change the products
 * inside them.
 */
using Quarrin.DataLayer.Glimra.Lockers;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Lockers;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Tolvek.Rx;

namespace Quarrin.DataLayer.Glimra.Store.Categories;

/// <summary>The drivers category: the permanent store and one store per pack of leased drivers.</summary>
public sealed class DriversPromoModel(
    LockByLevelModel locker,
    PermanentDriverStoreModel permanent,
    IReadOnlyList<TemporaryDriverStoreModel> temporary
) : IDriversPromoModel
{
    private readonly ReactiveProperty<int> _count = new();

    public IReactiveProperty<int> NotificationCount => _count;
    public ILockByLevelModel Lock => locker;
    public IPermanentDriverStoreModel Permanent => permanent;
    public IReadOnlyList<ITemporaryDriverStoreModel> Temporary => temporary;

    /// <summary>
    /// The store argument serves only to name a pack: the products go to the held store with the
    /// same PackId, and a pack without one changes nothing.
    /// </summary>
    public void UpdateTemporary(TemporaryDriverStoreModel store, IReadOnlyList<ITemporaryDriverStoreProductModel> products)
    {
        foreach (var each in temporary)
            if (each.PackId == store.PackId)
                each.SetProducts(products);
    }

    public void UpdatePermanent(IReadOnlyList<IPermanentDriverStoreProductModel> products) => permanent.SetProducts(products);

    public void UpdateDriversLocker(int playerLevel)
    {
        locker.OnLevelUpdated(playerLevel);
        permanent.OnLevelUpdated(playerLevel);
    }

    public void UpdateDriversTimers(IReadOnlyList<StoreTimerInfo> timers)
    {
        // Every store gets the whole timer list and picks out its own by product id.
        foreach (var store in temporary)
            store.UpdateTimerLocker(timers);
    }

    public void UpdateReloadTimers(IReadOnlyList<StoreTimerInfo> timers)
    {
        foreach (var store in temporary)
            store.UpdateReloadTimers(timers);
    }

    public void SetNotification(int count) => _count.Value = count;
}
