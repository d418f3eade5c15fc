/*
 * Builds a model per resource config and moves it between lists. A model waits in
 * _resourcesToProcess until there is a reason to show it: units held, a player level, a built
 * factory, a mining order or, for a temporary resource, a wallet entry. Show then moves it to the
 * regular or the temporary list. Regular models stay there, while temporary ones go back to
 * waiting when their wallet entry is gone. Count changes adjust the running total and are reported
 * to analytics.
 */
using Quarrin.DataLayer.Glimra.GameOrders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra;

/// <summary>
/// One model for each configured resource. A regular resource is shown for good once its factory or mine can be reached; an event's
/// resource is shown while the wallet holds it. Whatever the wallet holds is shown too, so that the window counts every unit stored.
/// </summary>
public sealed class Storage : WalletItemsService<StorageResourceModel>, IStorage, ITickable
{
    private readonly IWallet _wallet;
    private readonly IInventory _inventory;
    private readonly IPlayer _player;
    private readonly GlimraAnalytics _analytics;
    private readonly ReactiveList<IStorageResourceModel> _regularResources = [];
    private readonly ReactiveList<IStorageResourceModel> _temporaryResources = [];
    /// <summary>
    /// Models not on show. A model is either here or in one of the two shown lists, and Show relies
    /// on that to avoid duplicates.
    /// </summary>
    private readonly List<StorageResourceModel> _resourcesToProcess = [];
    private readonly IDisposable _ordersSubscription;
    private StorageData? _storageData;

    public Storage(
        IWallet wallet,
        IConfigService configService,
        IInventory inventory,
        IPlayer player,
        GlimraAnalytics analytics,
        OrdersCache orders
    )
        : base(wallet)
    {
        _wallet = wallet;
        _inventory = inventory;
        _player = player;
        _analytics = analytics;
        OnItemCountChanged.Subscribe(HandleResourceAmountChange);
        _ordersSubscription = orders.MiningOrders.OnAddOrReplace(OnMiningOrderAdded);

        var mines = configService.Get<MiningConfig>();
        // The waiting list takes the config order, so resources shown in the same pass keep it,
        // while those shown later are appended.
        foreach (var config in configService.Get<ResourceConfig>().OrderBy(config => config.Order))
        {
            // A resource that no mine yields gets a null mine config.
            var resource = new StorageResourceModel(config, mines.FirstOrDefault(mine => mine.TargetResourceId == config.Id));
            Add(resource);
            Count += resource.Count;
            _resourcesToProcess.Add(resource);
        }

        // Runs before OnPlayerLevelChanged, because Show leaves IsAvailable alone on a regular
        // resource and that method sets it for those already shown.
        ShowWhere(resource => !resource.IsTemporary && resource.Count > 0);
        OnPlayerLevelChanged();
        OnStationBuildingsChanged();
        // The subscription above covers later orders, so those already held are passed in here.
        foreach (var order in orders.MiningOrders)
            OnMiningOrderAdded(order);
        CheckTemporaryResources();
    }

    /// <summary>
    /// The saved item is fetched on first use and kept, but its LevelConfig is read each time, so
    /// an upgrade shows at once.
    /// </summary>
    public StorageLevelConfig Config => (_storageData ??= _inventory.Single<StorageData>()).LevelConfig;
    public int Count { get; private set; }
    public int Capacity => Config.Capacity;
    public IReactiveList<IStorageResourceModel> RegularResources => _regularResources;
    public IReactiveList<IStorageResourceModel> SpecialResources { get; } = new ReactiveList<IStorageResourceModel>();
    public IReactiveList<IStorageResourceModel> TemporaryResources => _temporaryResources;
    /// <summary>
    /// At the top level there is no next config, so this gives the current capacity, and the price
    /// and required level below give 0.
    /// </summary>
    public int NextLevelCapacity => Config.NextConfig?.Capacity ?? Capacity;
    public bool IsMaxLevel => Config.NextConfig is null;
    public int UpgradePrice => Config.NextConfig?.Price ?? 0;
    public int RequiredLevelToUpgrade => Config.NextConfig?.PlayerLevel ?? 0;

    public IStorageResourceModel? FindResource(string resourceId) => Find(resourceId);

    /// <summary>
    /// Opening puts entries in the wallet and closing deletes them, after which
    /// CheckTemporaryResources moves the models to match. The tag selects the resources, and a
    /// changed event id resets their counts.
    /// </summary>
    public void SetTemporaryResourcesAvailabilityForEvent(string? eventTag, string? eventId, bool isAvailable)
    {
        if (string.IsNullOrEmpty(eventTag))
            throw new ArgumentException("Empty tag for event");
        if (isAvailable)
            OpenEventResources(eventTag, eventId);
        else
            CloseEventResources(eventTag);
        CheckTemporaryResources();
    }

    /// <summary>
    /// Shows resources whose factory's level is reached, built or not, then works out IsAvailable
    /// for the regular ones on show. At level 5, a factory that needs 5 shows its resource, which
    /// stays unavailable if its own OpenOnLevel is 6.
    /// </summary>
    public void OnPlayerLevelChanged()
    {
        var level = _player.Level;
        ShowWhere(resource =>
            !string.IsNullOrEmpty(resource.FactoryId)
            && _inventory.Require<Factory>(resource.FactoryId).Config.PlayerLevel <= level
        );
        foreach (var resource in _regularResources.Cast<StorageResourceModel>())
            resource.IsAvailable.Value = level >= resource.OpenOnLevel;
    }

    /// <summary>
    /// Goes by built station buildings alone, whatever the player's level.
    /// </summary>
    public void OnStationBuildingsChanged() =>
        ShowWhere(resource => !string.IsNullOrEmpty(resource.FactoryId) && IsFactoryBuilt(resource.FactoryId));

    /// <summary>
    /// No building event is subscribed to here, so a finished building is noticed by asking again
    /// on each tick.
    /// </summary>
    public void Tick() => OnStationBuildingsChanged();

    public override void Dispose()
    {
        base.Dispose();
        _ordersSubscription.Dispose();
    }

    /// <summary>
    /// A building without a config never matches, since callers pass a factory id that is not
    /// empty.
    /// </summary>
    private bool IsFactoryBuilt(string factoryId) =>
        _inventory.Get<StationBuilding>().Any(building => building.IsBuilt && building.Config?.AccessTo == factoryId);

    private void OnMiningOrderAdded(MiningOrderModel order)
    {
        // A resource already shown because it is held still learns its mine.
        var shown = _regularResources.Cast<StorageResourceModel>();
        // ToList takes a copy, because Show changes both source lists inside the loop.
        foreach (
            var resource in _resourcesToProcess.Concat(shown).Where(resource => resource.MiningConfig == order.Config).ToList()
        )
        {
            resource.MiningOrder = order;
            resource.IsAvailable.Value = true;
            // A resource already on show would otherwise be added a second time.
            if (_resourcesToProcess.Contains(resource))
                Show(resource);
        }
    }

    private void OpenEventResources(string eventTag, string? eventId)
    {
        // Looks at waiting resources only, so one already on show keeps its count and event id.
        foreach (var resource in _resourcesToProcess.FindAll(resource => resource.EventTag == eventTag))
        {
            // With an entry of 30 units, the same event id keeps the 30 and a different one drops
            // them to 0. EventId is overwritten after this test, which needs the old value.
            if (!_wallet.HasCurrency(resource.Id) || resource.EventId != eventId)
                _wallet.SetCurrency(resource.Id, 0);
            resource.EventId = eventId;
        }
    }

    private void CloseEventResources(string eventTag)
    {
        // Touches the wallet only; the models leave the list in CheckTemporaryResources. ToArray
        // keeps the loop steady should a deletion lead to a change in the list.
        foreach (
            var resource in _temporaryResources
                .Where(resource => resource.EventTag == eventTag && _wallet.HasCurrency(resource.Id))
                .ToArray()
        )
            _wallet.DeleteCurrency(resource.Id);
    }

    private void CheckTemporaryResources()
    {
        ShowWhere(resource => resource.IsTemporary && _wallet.HasCurrency(resource.Id));
        // An entry with a count of 0 still counts as held, so a newly opened event's resource
        // stays on show. One with no entry returns to the waiting list, from which the event can
        // open it again.
        foreach (var resource in _temporaryResources.Where(resource => !_wallet.HasCurrency(resource.Id)).ToArray())
        {
            _temporaryResources.Remove(resource);
            _resourcesToProcess.Add((StorageResourceModel)resource);
        }
    }

    /// <summary>
    /// FindAll gathers the matches into a new list first, so Show can remove them from the waiting
    /// list.
    /// </summary>
    private void ShowWhere(Predicate<StorageResourceModel> condition) => _resourcesToProcess.FindAll(condition).ForEach(Show);

    /// <summary>
    /// Makes only temporary resources available; for a regular one, level or a mining order settles
    /// it elsewhere.
    /// </summary>
    private void Show(StorageResourceModel resource)
    {
        _resourcesToProcess.Remove(resource);
        if (!resource.IsTemporary)
        {
            _regularResources.Add(resource);
            return;
        }
        _temporaryResources.Add(resource);
        resource.IsAvailable.Value = true;
    }

    /// <summary>
    /// Adjusts the total by the difference instead of summing again: a count going from 10 to 7
    /// takes 3 off. Count is updated before the report, so analytics receives the new total.
    /// </summary>
    private void HandleResourceAmountChange(StorageResourceModel resource, int oldCount)
    {
        var difference = resource.Count - oldCount;
        Count += difference;
        // Shows a regular resource that arrives before its factory or mine is reached. Temporary
        // ones are left to CheckTemporaryResources.
        if (resource.Count > 0 && !resource.IsTemporary && _resourcesToProcess.Contains(resource))
        {
            Show(resource);
            resource.IsAvailable.Value = _player.Level >= resource.OpenOnLevel;
        }
        // A difference of 0 would be reported as an addition.
        if (difference < 0)
            _analytics.PushRemoveResource(resource, difference, Count, Capacity);
        else
            _analytics.PushAddResource(resource, difference, Count, Capacity);
    }
}
