/*
 * Builds the main regions, then the event regions that lie over them, and indexes both by id. The
 * Notify methods for regions read the inventory again to learn which events run, which regions are
 * opened and which one is current. Nothing here subscribes to the inventory, so a change shows
 * only after the matching call. RegionNotifier forwards the opening and entering of a region to
 * this class.
 */
using Quarrin.DataLayer.Glimra.GameOrders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra;

/// <summary>One model for each region, kept in step with the saved region items.</summary>
public sealed class Regions : IRegions, IDisposable
{
    private readonly IInventory _inventory;
    private readonly List<RegionModel> _allRegions;
    private readonly List<EventRegionModel> _eventRegions;
    private readonly ReactiveList<IRegionModel> _openedRegions = [];
    private readonly Dictionary<string, IRegionModel> _regionsCache;

    public Regions(
        IInventory inventory,
        IConfigService configService,
        Locomotives locomotives,
        OrdersCache orders,
        LootBoxes lootBoxes
    )
    {
        _inventory = inventory;
        // The type check keeps event configs out, since they count as region configs too.
        _allRegions =
        [
            .. configService
                .Get<RegionConfig>()
                .Where(config => config is not EventRegionConfig)
                .OrderBy(config => config.OpenOrder)
                .Select(config => new RegionModel(config, locomotives, orders, lootBoxes)),
        ];
        _eventRegions =
        [
            .. configService
                .Get<EventRegionConfig>()
                .Select(config => new EventRegionModel(
                    config,
                    _allRegions.Find(region => region.Id == config.ParentRegion.Id)!,
                    orders
                )),
        ];
        // ToDictionary throws on a repeated key, so an event may not share its id with a main
        // region.
        _regionsCache = _allRegions.Concat<IRegionModel>(_eventRegions).ToDictionary(region => region.Id);

        // Events come first, because NotifyActiveRegionChanged chooses an event region only if its
        // Item is already set.
        NotifyEventRegionChanged();
        NotifyRegionOpened();
        NotifyActiveRegionChanged();
        NotifyScenarioOrderFinished(orders.FinishedOrdersIds);
    }

    public event Action? CurrentRegionChanged;

    public IRegionModel CurrentRegion { get; private set; } = null!;
    public IRegionModel LastRegion { get; private set; } = null!;
    public IReactiveList<IRegionModel> OpenedRegions => _openedRegions;

    public IRegionModel? this[string id] => _regionsCache.GetValueOrDefault(id);

    /// <summary>
    /// Regions already opened are skipped, so repeated calls add nothing twice.
    /// </summary>
    public void NotifyRegionOpened()
    {
        foreach (var region in _allRegions.Where(region => !region.IsOpened && _inventory.Get<Region>(region.Id) is not null))
        {
            region.IsOpened = true;
            // Inserts after the opened regions of equal or lower order: with orders 1, 2 and 5
            // opened, a region of order 3 goes to index 2.
            _openedRegions.Insert(_openedRegions.Cast<RegionModel>().Count(opened => opened.Order <= region.Order), region);
        }
        // Needs at least one opened region, or the index from the end throws.
        LastRegion = _openedRegions[^1];
    }

    public void NotifyActiveRegionChanged()
    {
        var active = _regionsCache[_inventory.Single<ActiveRegion>().RegionId];
        // A running event stands in for its parent as the current region. If two running events
        // share the parent, the first in config order is taken.
        CurrentRegion = _eventRegions.Find(region => region.IsOpened && region.ParentRegion == active) ?? active;
        CurrentRegionChanged?.Invoke();
    }

    /// <summary>
    /// An event with no saved item gets a null Item and counts as closed. CurrentRegion follows
    /// only at the next NotifyActiveRegionChanged.
    /// </summary>
    public void NotifyEventRegionChanged()
    {
        foreach (var region in _eventRegions)
            region.Item = _inventory.Get<EventRegion>(region.Id);
    }

    public void NotifyScenarioOrderFinished(IReadOnlySet<string> finishedOrders)
    {
        _allRegions.ForEach(region => region.RecalculateProgress(finishedOrders));
        _eventRegions.ForEach(region => region.RecalculateProgress(finishedOrders));
    }

    public void Dispose()
    {
        _allRegions.ForEach(region => region.Dispose());
        _eventRegions.ForEach(region => region.Dispose());
    }
}
