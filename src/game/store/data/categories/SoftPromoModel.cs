/*
 * Keeps the soft-currency packs, the category's level lock and its badge count. The products, the
 * count and the level come in through separate methods, and none of them recalculates another.
 */
using Quarrin.DataLayer.Glimra.Lockers;
using Quarrin.DataLayer.Glimra.Store.Products;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Lockers;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra.Store.Categories;

/// <summary>The soft-currency packs of the last opened region.</summary>
public sealed class SoftPromoModel(LockByLevelModel locker) : ICurrencyPromoModel
{
    private readonly ReactiveList<ICurrencyStoreModel> _products = [];
    private readonly ReactiveProperty<int> _count = new();

    public IReactiveProperty<int> NotificationCount => _count;
    public ILockByLevelModel Lock => locker;
    public IReactiveList<ICurrencyStoreModel> Products => _products;

    public void SetProducts(IReadOnlyList<SoftProductStoreModel> products) => _products.SyncAndRemoveExtra(products);

    /// <summary>
    /// The number is stored as given; StoreCtaService works it out and sends 0 while the category
    /// is locked.
    /// </summary>
    public void SetNotification(int count) => _count.Value = count;

    public void UpdateLocker(int playerLevel) => locker.OnLevelUpdated(playerLevel);
}
