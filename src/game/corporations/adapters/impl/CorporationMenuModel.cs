/*
 * Keeps the clan browser's featured clans, selected clans and own invites in step with lists of
 * server records. Each Update or Clear call reaches the wrapper for its list, which lets the
 * generic Synchronise rewrite a map and a list, then raises the remove events followed by the
 * insert events. Clearing is synchronising with an empty list, so each model held gets a remove
 * event. A model that stays gets neither event; its own Update reports new values, and does so
 * while the list is still being refilled.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Tolvek.Core.Timers;
using Tolvek.Server.Internal;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Corporations;

/// <summary>
/// The clan browser's lists. Each follows the order of the last list received; its models keep their identity while
/// their ids stay, and the list is complete before any insert or remove event is raised.
/// </summary>
public sealed class CorporationMenuModel(IGlobalTime globalTime) : ICorporationMenuModel
{
    /// <summary>
    /// Each map finds by id the models that its list below shows in order; Synchronise changes the
    /// two together.
    /// </summary>
    private readonly Dictionary<string, CorporationModel> _featuredMap = [];
    private readonly Dictionary<string, CorporationModel> _selectedMap = [];
    private readonly Dictionary<string, MyInviteModel> _myInviteMap = [];
    private readonly List<ICorporationModel> _featured = [];
    private readonly List<ICorporationModel> _selected = [];
    private readonly List<IMyInviteModel> _myInvites = [];

    public event Action<ICorporationModel>? FeaturedCorporationInsertEvent;
    public event Action<ICorporationModel>? FeaturedCorporationRemoveEvent;
    public event Action<ICorporationModel>? SelectedCorporationInsertEvent;
    public event Action<ICorporationModel>? SelectedCorporationRemoveEvent;
    public event Action<IMyInviteModel>? MyInviteInsertEvent;
    public event Action<IMyInviteModel>? MyInviteRemoveEvent;

    public MainCollection MainCollection { get; private set; } = MainCollection.FeaturedCorporations;
    public IReadOnlyList<ICorporationModel> FeaturedCorporations => _featured;
    public IReadOnlyList<ICorporationModel> SelectedCorporations => _selected;
    public IReadOnlyList<IMyInviteModel> MyInvites => _myInvites;

    public bool TryGetFeaturedCorporation(string id, out ICorporationModel? corporation) =>
        TryGet(_featuredMap, id, out corporation);

    public bool TryGetSelectedCorporation(string id, out ICorporationModel? corporation) =>
        TryGet(_selectedMap, id, out corporation);

    public void UpdateFeaturedClans(IReadOnlyList<Clan> clans) => SynchroniseFeatured(clans);

    public void UpdateSelectedClans(IReadOnlyList<Clan> clans)
    {
        // Set before the lists change, so that handlers of the insert and remove events already
        // see the new mode. An empty search result switches the mode too.
        MainCollection = MainCollection.SelectedCorporations;
        SynchroniseSelected(clans);
    }

    public void UpdateMyInvites(IReadOnlyList<MyInvite> invites) => SynchroniseMyInvites(invites);

    public void ClearFeaturedClans() => SynchroniseFeatured([]);

    public void ClearSelectedClans()
    {
        // Handlers of the remove events that follow already find the browser back on the featured
        // clans.
        MainCollection = MainCollection.FeaturedCorporations;
        SynchroniseSelected([]);
    }

    public void ClearMyInvites() => SynchroniseMyInvites([]);

    private void SynchroniseFeatured(IReadOnlyList<Clan> clans)
    {
        var (inserted, removed) = Synchronise(_featuredMap, _featured, clans, clan => clan.Id, UpdateClan);
        foreach (var model in removed)
        {
            Log.Info($"[CorporationMenuModel] Featured corporation '{model.Id}' removed from menu");
            ModelEvents.Raise(FeaturedCorporationRemoveEvent, model);
        }
        foreach (var model in inserted)
        {
            Log.Info($"[CorporationMenuModel] Featured corporation '{model.Id}' inserted to menu");
            ModelEvents.Raise(FeaturedCorporationInsertEvent, model);
        }
    }

    private void SynchroniseSelected(IReadOnlyList<Clan> clans)
    {
        var (inserted, removed) = Synchronise(_selectedMap, _selected, clans, clan => clan.Id, UpdateClan);
        foreach (var model in removed)
        {
            Log.Info($"[CorporationMenuModel] Selected corporation '{model.Id}' removed from menu");
            ModelEvents.Raise(SelectedCorporationRemoveEvent, model);
        }
        foreach (var model in inserted)
        {
            Log.Info($"[CorporationMenuModel] Selected corporation '{model.Id}' inserted to menu");
            ModelEvents.Raise(SelectedCorporationInsertEvent, model);
        }
    }

    private void SynchroniseMyInvites(IReadOnlyList<MyInvite> invites)
    {
        var (inserted, removed) = Synchronise(
            _myInviteMap,
            _myInvites,
            invites,
            invite => invite.Id,
            (model, invite) => model.Update(invite, globalTime)
        );
        foreach (var model in removed)
        {
            Log.Info($"[CorporationMenuModel] My invite '{model.Id}' removed from menu");
            ModelEvents.Raise(MyInviteRemoveEvent, model);
        }
        foreach (var model in inserted)
        {
            Log.Info($"[CorporationMenuModel] My invite '{model.Id}' inserted to menu");
            ModelEvents.Raise(MyInviteInsertEvent, model);
        }
    }

    private void UpdateClan(CorporationModel model, Clan clan) => model.Update(clan, globalTime);

    /// <summary>
    /// Brings map and list in line with records and returns what came and went, leaving the events
    /// to the caller. With models a and b held and records c, a coming in, removed is [b], inserted
    /// is [c] and the list becomes [c, a], where a is the same object as before.
    /// </summary>
    private static (List<TModel> Inserted, List<TModel> Removed) Synchronise<TModel, TRecord, TView>(
        Dictionary<string, TModel> map,
        List<TView> list,
        IReadOnlyList<TRecord> records,
        Func<TRecord, string> idOf,
        Action<TModel, TRecord> update
    )
        where TModel : class, TView, new()
    {
        var incoming = records.Select(idOf).ToHashSet();
        // Must run before the map shrinks: the models are read from its entries, and ToList fixes
        // the result now instead of when the caller enumerates it.
        var removed = map.Where(entry => !incoming.Contains(entry.Key)).Select(entry => entry.Value).ToList();
        // The ids are copied first so that the loop does not enumerate the map it removes from.
        foreach (var id in map.Keys.Where(id => !incoming.Contains(id)).ToList())
            map.Remove(id);
        // Refilled in place, so a reference taken earlier from the public list property shows the
        // new content.
        list.Clear();
        var inserted = new List<TModel>();
        foreach (var record in records)
        {
            var id = idOf(record);
            // An id that comes twice finds the model added the first time: one map entry and one
            // insert, but two places in the list.
            if (!map.TryGetValue(id, out var model))
            {
                model = new TModel();
                map[id] = model;
                inserted.Add(model);
            }
            // Fills a new model before it is listed; its Id is null until then, and the wrappers
            // log that Id.
            update(model, record);
            list.Add(model);
        }
        return (inserted, removed);
    }

    private static bool TryGet(Dictionary<string, CorporationModel> map, string id, out ICorporationModel? corporation)
    {
        // An out argument must match the dictionary's value type exactly, so the model goes
        // through a local before it is returned as the interface; a miss gives null.
        var found = map.TryGetValue(id, out var model);
        corporation = model;
        return found;
    }
}
