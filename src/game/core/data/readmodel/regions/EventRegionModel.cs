/*
 * Presents an event as a region with its own id, camera, opening level, orders and progress, while
 * icons, locomotives, blueprints and loot boxes are passed through from the parent region. Regions
 * builds it after the main regions, sets Item from the inventory and calls RecalculateProgress
 * with the finished orders.
 */
using Quarrin.DataLayer.Glimra.GameOrders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra;

/// <summary>An event's own orders and progress, laid over the locomotives and loot boxes of a main region.</summary>
public sealed class EventRegionModel : IEventRegionModel, IDisposable
{
    private readonly EventRegionConfig _regionConfig;
    private readonly RegionOrders _orders;
    private readonly ReactiveProperty<float> _progress = new();
    private readonly ReactiveProperty<bool> _isAllOrdersCompleted = new();

    public EventRegionModel(EventRegionConfig regionConfig, RegionModel parentRegion, OrdersCache orders)
    {
        _regionConfig = regionConfig;
        ParentRegion = parentRegion;
        _orders = new(orders, this);
    }

    /// <summary>The saved item, which exists while the event runs.</summary>
    public EventRegion? Item { get; internal set; }
    public IRegionModel ParentRegion { get; }
    public string Id => _regionConfig.Id;
    public string IconPath => ParentRegion.IconPath;
    public string IconSmallPath => ParentRegion.IconSmallPath;
    /// <summary>
    /// The parent's key, so the event carries the parent's name here and its own in
    /// OwnLocalizationKey.
    /// </summary>
    public string LocalizationKey => ParentRegion.LocalizationKey;
    public string OwnLocalizationKey => _regionConfig.LocalizationName;
    /// <summary>
    /// Follows Item, so the event opens or closes when Regions.NotifyEventRegionChanged next reads
    /// the inventory.
    /// </summary>
    public bool IsOpened => Item is not null;
    public string CameraId => _regionConfig.Camera;
    public int LevelToOpen => _regionConfig.PlayerLevel;
    public IReactiveProperty<float> Progress => _progress;
    public IReactiveProperty<bool> IsAllOrdersCompleted => _isAllOrdersCompleted;
    /// <summary>
    /// The parent's own list, so the models in it have the main region as their Region and not the
    /// event.
    /// </summary>
    public IReactiveList<ILocomotiveModel> Locomotives => ParentRegion.Locomotives;
    public IReactiveList<ILocomotiveBlueprint> Blueprints => ParentRegion.Blueprints;
    public IReactiveList<IBaseRegionOrder> AllOrders => _orders.AllOrders;
    public IReactiveList<IScenarioOrder> ScenarioOrders => _orders.ScenarioOrders;
    public IReactiveList<IMiningOrder> MiningOrders => _orders.MiningOrders;
    public IReactiveList<IGeneratedOrder> GeneratedOrders => _orders.GeneratedOrders;
    public IReadOnlyList<IDetailsLootBoxModel> DetailsLootBoxes => ParentRegion.DetailsLootBoxes;
    public IReadOnlyList<ILocomotiveLootBoxModel> LocomotivesLootBoxes => ParentRegion.LocomotivesLootBoxes;

    /// <summary>
    /// The two properties are handed over for RegionOrders to fill, since nothing in this class
    /// sets them.
    /// </summary>
    public void RecalculateProgress(IReadOnlySet<string> finishedOrders) =>
        _orders.RecalculateProgress(finishedOrders, _isAllOrdersCompleted, _progress);

    /// <summary>
    /// Leaves the parent region alone, because Regions disposes it.
    /// </summary>
    public void Dispose() => _orders.Dispose();
}
