/*
 * Keeps the list of spare-parts boxes with the category's level lock and badge count. SetProducts
 * brings the list in line with the given products, and UpdateTimers then hands timers to the boxes
 * by product id. Timers reach the boxes present at that moment, so the products have to be set
 * first.
 */
using Quarrin.DataLayer.Glimra.Lockers;
using Quarrin.DataLayer.Glimra.Store.Products;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Lockers;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra.Store.Categories;

/// <summary>The spare-parts boxes, one per pack, each locked while it reloads.</summary>
public sealed class DetailsLootBoxesPromoModel(LockByLevelModel locker) : IDetailsLootBoxesPromoModel
{
    private readonly ReactiveList<IDetailsLootBoxStoreModel> _lootBoxes = [];
    private readonly ReactiveProperty<int> _count = new();

    public IReactiveProperty<int> NotificationCount => _count;
    public ILockByLevelModel Lock => locker;
    public IReactiveList<IDetailsLootBoxStoreModel> LootBoxes => _lootBoxes;

    public void SetProducts(IReadOnlyList<IDetailsLootBoxStoreModel> products) => _lootBoxes.SyncAndRemoveExtra(products);

    public void SetNotification(int count) => _count.Value = count;

    public void UpdateLocker(int playerLevel) => locker.OnLevelUpdated(playerLevel);

    public void UpdateTimers(IReadOnlyList<StoreTimerInfo> timers)
    {
        // A timer whose ProductId matches no box is skipped, and a box without a timer in the list
        // keeps its lock state.
        foreach (var box in _lootBoxes.OfType<DetailsLootBoxStoreModel>())
        foreach (var timer in timers)
            if (timer.ProductId == box.Id)
                box.UpdateTimerLocker(timer);
    }
}
