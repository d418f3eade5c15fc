/*
 * Keeps the hard-currency packs in step with the list given to SetProducts and passes the player
 * level to the category's lock.
 */
using Quarrin.DataLayer.Glimra.Lockers;
using Quarrin.DataLayer.Glimra.Store.Products;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Lockers;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra.Store.Categories;

/// <summary>The hard-currency packs. Nothing ever counts a badge for them.</summary>
public sealed class HardPromoModel(LockByLevelModel locker) : ICurrencyPromoModel
{
    private readonly ReactiveList<ICurrencyStoreModel> _products = [];

    /// <summary>
    /// Stays at its starting value of 0, since the class has no method that writes it; the property
    /// is there so that the category can be read like the others.
    /// </summary>
    public IReactiveProperty<int> NotificationCount { get; } = new ReactiveProperty<int>();
    public ILockByLevelModel Lock => locker;
    public IReactiveList<ICurrencyStoreModel> Products => _products;

    public void SetProducts(IReadOnlyList<HardProductStoreModel> products) => _products.SyncAndRemoveExtra(products);

    public void UpdateLocker(int playerLevel) => locker.OnLevelUpdated(playerLevel);
}
