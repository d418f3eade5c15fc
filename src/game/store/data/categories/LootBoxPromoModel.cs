/*
 * Keeps the locomotive loot boxes with the category's lock and badge count. SetProducts brings the
 * list in line with the given boxes, and UpdateLocker carries the player level to them.
 */
using Quarrin.DataLayer.Glimra.Lockers;
using Quarrin.DataLayer.Glimra.Store.Products;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Lockers;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra.Store.Categories;

/// <summary>The locomotive loot boxes of the last opened region; each box also has a level of its own.</summary>
public sealed class LootBoxPromoModel(LockByLevelModel locker) : ILootBoxesPromoModel
{
    private readonly ReactiveList<ILocomotiveLootBoxStoreModel> _lootBoxes = [];
    private readonly ReactiveProperty<int> _count = new();

    public IReactiveProperty<int> NotificationCount => _count;
    public ILockByLevelModel Lock => locker;
    public IReactiveList<ILocomotiveLootBoxStoreModel> LootBoxes => _lootBoxes;

    public void SetProducts(IReadOnlyList<LocomotiveLootBoxStoreModel> products) => _lootBoxes.SyncAndRemoveExtra(products);

    public void SetNotification(int count) => _count.Value = count;

    /// <summary>
    /// The level goes to the category's lock and then to the boxes listed now, so an open category
    /// can still hold locked boxes. SetProducts passes no level on.
    /// </summary>
    public void UpdateLocker(int playerLevel)
    {
        locker.OnLevelUpdated(playerLevel);
        foreach (var box in _lootBoxes.OfType<LocomotiveLootBoxStoreModel>())
            box.UpdateLocker(playerLevel);
    }
}
