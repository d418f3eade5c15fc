/*
 * Works out the shop's badge counts and writes them to the store. The constructor wraps the
 * products in badge views, and UpdateData, also called when the number of daily rewards changes,
 * starts a recount over them. The recount goes through the categories in turn, writes their counts
 * and the sum, and collects in _toUnmark the products whose seen mark is out of date. Those marks
 * are removed by a command at the end.
 */
using Quarrin.DataLayer.Glimra.DailyRewards;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra.Store.Cta;

/// <summary>Counts, per category and in all, what the player can act on in the shop and has not looked at yet.</summary>
public sealed class StoreCtaService : IDisposable
{
    private readonly StoreImpl _store;
    private readonly DailyRewardsImpl _dailyRewards;
    private readonly ICommandsProcessor _commands;
    private readonly ShownCTANotificationsData _shown;
    private readonly IReactiveListView<SoftCta> _soft;
    private readonly IReactiveListView<LootBoxCta> _lootBoxes;
    private readonly IReactiveListView<DetailLootBoxCta> _details;
    private readonly IReactiveListView<PermanentDriverCta> _permanent;
    private readonly TemporaryDriverCtaService _temporary;
    /// <summary>
    /// Shared by the recounts and cleared at the start of each, so its content belongs to the
    /// latest one.
    /// </summary>
    private readonly List<string> _toUnmark = [];
    private readonly IDisposable _dailySubscription;

    public StoreCtaService(StoreImpl store, DailyRewardsImpl dailyRewards, ICommandsProcessor commands, IInventory inventory)
    {
        (_store, _dailyRewards, _commands) = (store, dailyRewards, commands);
        _shown = inventory.Single<ShownCTANotificationsData>();
        _soft = store.Soft.Products.CreateView(product => new SoftCta(product));
        _lootBoxes = store.LootBoxes.LootBoxes.CreateView(box => new LootBoxCta(box));
        _details = store.DetailsLootBoxes.LootBoxes.CreateView(box => new DetailLootBoxCta(box));
        _permanent = store.Drivers.Permanent.Products.CreateView(product => new PermanentDriverCta(product));
        _temporary = new TemporaryDriverCtaService(store.Drivers.Temporary);
        // Subscribed last, since a recount reads the views and the shown set, which must be in
        // place when the callback runs.
        _dailySubscription = dailyRewards.AvailableCount.Subscribe(_ => UpdateData());
    }

    /// <summary>
    /// Starts the recount without waiting for it. The counts are written before its only await, so
    /// they are up to date when this returns; the unmarking may finish later.
    /// </summary>
    public void UpdateData() => Recount().Forget();

    public void Dispose()
    {
        _dailySubscription.Dispose();
        _temporary.Dispose();
    }

    private async Task Recount()
    {
        _toUnmark.Clear();
        var shown = _shown.Items;
        // A locked category counts 0 without evaluating its badges, so it adds nothing to
        // _toUnmark. The 0 is still written, which clears an earlier badge.
        var soft = _store.Soft.Lock.IsLocked.Value ? 0 : shown.Calculate(_soft, _toUnmark);
        _store.SetSoftNotification(soft);
        Log.Info($"[CTA]: soft {soft}");

        var lootBoxes = _store.LootBoxes.Lock.IsLocked.Value ? 0 : shown.Calculate(_lootBoxes, _toUnmark);
        _store.SetLootBoxNotification(lootBoxes);
        Log.Info($"[CTA]: loot boxes {lootBoxes}");

        var drivers = _store.Drivers.Lock.IsLocked.Value
            ? 0
            : shown.Calculate(_permanent, _toUnmark) + _temporary.Calculate(shown, _toUnmark);
        _store.SetDriversNotification(drivers);
        Log.Info($"[CTA]: drivers {drivers}");

        var offers = _store.DailyOffers.Lock.IsLocked.Value ? 0 : OffersCount(shown);
        _store.SetOffersNotification(offers);
        Log.Info($"[CTA]: offers {offers}");

        var details = _store.DetailsLootBoxes.Lock.IsLocked.Value ? 0 : shown.Calculate(_details, _toUnmark);
        _store.SetDetailsLootBoxNotification(details);
        Log.Info($"[CTA]: details loot boxes {details}");

        var total = soft + lootBoxes + drivers + offers + details;
        _store.SetStoreNotificationCount(total);
        Log.Info($"[CTA]: total {total}");

        // Marks are removed only after all counts are done, so the shown set stays the same while
        // it is read. The command gets a copy of the list, because another recount may clear the
        // shared one while the command is pending.
        if (_toUnmark.Count > 0)
            await _commands.Execute(new MarkProductsAsNotShownCommand([.. _toUnmark]));
    }

    /// <summary>
    /// The running pack counts as 1 until its id is in the shown set, however many products it has.
    /// Daily rewards count by number, if they are displayed in the store and unlocked: an unseen
    /// pack and 2 rewards give 3.
    /// </summary>
    private int OffersCount(IReadOnlySet<string> shown)
    {
        var pack = _store.DailyOffers.Pack is { } running && !shown.Contains(running.Id) ? 1 : 0;
        var daily = _dailyRewards.DisplayInStore && !_dailyRewards.Lock.IsLocked.Value ? _dailyRewards.AvailableCount.Value : 0;
        return pack + daily;
    }
}
