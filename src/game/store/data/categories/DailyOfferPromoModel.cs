/*
 * Holds the state of the daily-offer category and shows it through reactive properties and lists.
 * SetOfferPack takes in a pack and sorts its products into three lists by the interface they
 * implement, while the other methods write the badge count, the end time and the player level. The
 * pack's end is stored by SetExpirationTime and is not read from the pack, so it needs its own
 * call.
 */
using Quarrin.CustomEvents;
using Quarrin.DataLayer.Glimra.Lockers;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Lockers;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra.Store.Categories;

/// <summary>The daily-offer category: the running pack, its end and its products by kind.</summary>
public sealed class DailyOfferPromoModel(LockByLevelModel locker) : IDailyOfferPromoModel
{
    private readonly ReactiveProperty<int> _count = new();
    private readonly ReactiveProperty<DateTime> _expiration = new();
    private readonly ReactiveList<ILocomotiveLootBoxOfferModel> _locomotives = [];
    private readonly ReactiveList<IDetailsLootBoxOfferModel> _details = [];
    private readonly ReactiveList<ICountableOfferModel> _countables = [];

    public IReactiveProperty<int> NotificationCount => _count;
    public ILockByLevelModel Lock => locker;
    public CustomEvent Update { get; } = new();
    public IDailyOfferPackModel? Pack { get; private set; }
    public IReactiveProperty<DateTime> ExpirationTime => _expiration;
    public IReactiveList<ILocomotiveLootBoxOfferModel> LocomotiveLootBoxes => _locomotives;
    public IReactiveList<IDetailsLootBoxOfferModel> DetailsLootBoxes => _details;
    public IReactiveList<ICountableOfferModel> Countables => _countables;

    public void SetOfferPack(DailyOfferPackModel? pack)
    {
        // A null pack is ignored: the previous pack and its products stay in place.
        if (pack is null)
            return;
        // Packs are compared by Id, so a new model of the running pack refreshes the lists without
        // firing Update. Pack is replaced before Update fires, so a handler that reads it gets the
        // new one.
        var changed = Pack is null || Pack.Id != pack.Id;
        Pack = pack;
        if (changed)
            Update.Fire();
        _locomotives.SyncAndRemoveExtra([.. pack.Products.OfType<ILocomotiveLootBoxOfferModel>()]);
        _details.SyncAndRemoveExtra([.. pack.Products.OfType<IDetailsLootBoxOfferModel>()]);
        _countables.SyncAndRemoveExtra([.. pack.Products.OfType<ICountableOfferModel>()]);
    }

    public void UpdateLocker(int playerLevel) => locker.OnLevelUpdated(playerLevel);

    public void SetExpirationTime(DateTime time) => _expiration.Value = time;

    public void SetNotification(int count) => _count.Value = count;
}
