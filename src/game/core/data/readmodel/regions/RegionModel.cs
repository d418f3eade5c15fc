/*
 * Joins a region's config with three helpers that hold its locomotives, orders and loot boxes, and
 * forwards their lists as a single region. Regions creates the models in opening order, marks them
 * opened and asks them to recalculate progress. An EventRegionModel borrows the locomotives and
 * loot boxes but keeps orders of its own.
 */
using Quarrin.DataLayer.Glimra.GameOrders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra;

/// <summary>A main region with its locomotives, orders and loot boxes.</summary>
public sealed class RegionModel : IRegionModel, IDisposable
{
    private readonly RegionLocomotives _locomotives;
    private readonly RegionOrders _orders;
    private readonly RegionLootBoxes _regionLootBoxes;
    private readonly ReactiveProperty<float> _progress = new();
    private readonly ReactiveProperty<bool> _isAllOrdersCompleted = new();

    public RegionModel(RegionConfig config, Locomotives locomotives, OrdersCache orders, LootBoxes lootBoxes)
    {
        // Must come first, because the helpers below receive this half-built region and read Id
        // and Config from it while they filter.
        Config = config;
        _locomotives = new(locomotives, this);
        _orders = new(orders, this);
        _regionLootBoxes = new(lootBoxes, this);
    }

    public RegionConfig Config { get; }
    public string Id => Config.Id;
    public string IconPath => Config.IconPath;
    public string IconSmallPath => Config.IconSmallPath;
    public string LocalizationKey => Config.LocalizationName;
    /// <summary>
    /// Regions sets this to true once the inventory holds the region's item, and never sets it
    /// back.
    /// </summary>
    public bool IsOpened { get; internal set; }
    public string CameraId => Config.Camera;
    public int LevelToOpen => Config.PlayerLevel;
    /// <summary>
    /// Sorts the regions; the opened one with the highest value becomes Regions.LastRegion.
    /// </summary>
    public int Order => Config.OpenOrder;
    public bool IsUnavailable => Config.IsUnavailable;
    public bool IsDevelopment => Config.InDevelopment;
    public string NotificationId => Config.WorldMapNotificationId;
    public IReactiveProperty<float> Progress => _progress;
    public IReactiveProperty<bool> IsAllOrdersCompleted => _isAllOrdersCompleted;
    public IReactiveList<ILocomotiveModel> Locomotives => _locomotives.Locomotives;
    public IReactiveList<ILocomotiveBlueprint> Blueprints => _locomotives.Blueprints;
    /// <summary>
    /// Shrinks as kinds are obtained, while Blueprints keeps those already owned.
    /// </summary>
    public IReactiveList<ILocomotiveBlueprint> AvailableBlueprints => _locomotives.AvailableBlueprints;
    public IReactiveList<IBaseRegionOrder> AllOrders => _orders.AllOrders;
    public IReactiveList<IScenarioOrder> ScenarioOrders => _orders.ScenarioOrders;
    public IReactiveList<IMiningOrder> MiningOrders => _orders.MiningOrders;
    public IReactiveList<IGeneratedOrder> GeneratedOrders => _orders.GeneratedOrders;
    public IReadOnlyList<IDetailsLootBoxModel> DetailsLootBoxes => _regionLootBoxes.DetailsLootBoxes;
    public IReadOnlyList<ILocomotiveLootBoxModel> LocomotivesLootBoxes => _regionLootBoxes.LocomotiveLootBoxes;

    /// <summary>
    /// RegionOrders receives the properties themselves, so Progress and IsAllOrdersCompleted remain
    /// the same objects and subscriptions to them survive a recalculation.
    /// </summary>
    public void RecalculateProgress(IReadOnlySet<string> finishedOrders) =>
        _orders.RecalculateProgress(finishedOrders, _isAllOrdersCompleted, _progress);

    /// <summary>
    /// RegionLootBoxes is not disposed, as it holds plain lists and subscribes to nothing.
    /// </summary>
    public void Dispose()
    {
        _locomotives.Dispose();
        _orders.Dispose();
    }
}
