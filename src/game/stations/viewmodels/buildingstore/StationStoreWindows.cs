using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Presenters.Stations;
using Quarrin.UiLibrary;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.ConstructionOnStation;

/// <summary>The store's first window: its three groups and the resources that any building's price uses.</summary>
public sealed class StationStoreViewModel : ViewModelBehaviour
{
    [Wired]
    internal ResourcesPanelViewModel _resources = null!;

    [Inject]
    private readonly IConfigService _configService = null!;

    [Inject]
    private readonly INewFactoryNotificationService _newFactoryNotification = null!;

    protected override void OnEnable()
    {
        _newFactoryNotification.HideNewFactoryNotification();
        _resources.SetNewIds(_configService.Get<StationBuildingConfig>().GetResources());
    }
}

/// <summary>The houses of the store, in their order, with the resources their prices use.</summary>
public sealed class StationBuildingsStoreViewModel : StoreListViewModel
{
    protected override IReadOnlyList<StationBuildingConfig> Configs => Construction.GetHouseConfigs();
}

/// <summary>The factories of the store, in their order, with the resources their prices use.</summary>
public sealed class StationFactoriesStoreViewModel : StoreListViewModel
{
    protected override IReadOnlyList<StationBuildingConfig> Configs => Construction.GetFactoryConfigs();
}

/// <summary>A window of store cards, kept in step with the rows every frame.</summary>
public abstract class StoreListViewModel : ViewModelBehaviour
{
    [Wired]
    internal CollectionContainer container = null!;

    [Wired]
    internal ResourcesPanelViewModel? resources;

    [Wired]
    internal StationStoreScrollViewModel? scroll;

    [Inject]
    private readonly IConstructionOnStationFeature _constructionOnStation = null!;

    protected IConstructionOnStationFeature Construction => _constructionOnStation;

    protected abstract IReadOnlyList<StationBuildingConfig> Configs { get; }

    protected override void OnEnable()
    {
        Sync();
        scroll?.UpdateLayout();
    }

    protected override void Update() => Sync();

    private void Sync()
    {
        var configs = Configs;
        container.SyncWithCollection(configs);
        resources?.SetNewIds(configs.GetResources());
    }
}

/// <summary>The bought buildings that stand in no sector, one card per row, to be put back.</summary>
public sealed class StationStorageViewModel : ViewModelBehaviour
{
    [Wired]
    internal CollectionContainer container = null!;

    [Wired]
    internal StationStoreScrollViewModel? scroll;

    [Inject]
    private readonly IInventory _inventory = null!;

    private readonly Dictionary<StationBuildingConfig, int> _stationBuildings = [];
    private readonly List<StationBuildingInStorageDto> _itemsForSync = [];
    private bool _hasItemsToDisplay;

    public bool HasItemsToDisplay
    {
        get => _hasItemsToDisplay;
        private set => SetField(ref _hasItemsToDisplay, value);
    }

    protected override void OnEnable()
    {
        Sync();
        scroll?.UpdateLayout();
    }

    protected override void Update() => Sync();

    private void Sync()
    {
        _stationBuildings.Clear();
        foreach (var building in _inventory.GetBuildingsInStorage())
            _stationBuildings[building.Config] = _stationBuildings.GetValueOrDefault(building.Config) + 1;
        var hasEmptySlots = _inventory.HasEmptySlots();
        _itemsForSync.Clear();
        _itemsForSync.AddRange(
            _stationBuildings
                .Select(entry => new StationBuildingInStorageDto(entry.Key, entry.Value, hasEmptySlots))
                .OrderBy(item => item.Config.Order)
        );
        container.SyncWithCollection(_itemsForSync);
        HasItemsToDisplay = _stationBuildings.Count > 0;
    }
}

/// <summary>The group button that opens the houses.</summary>
public sealed class StationStoreBuildingsGroupViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IStationStorePresenter _stationStorePresenter = null!;

    public void ShowStationBuildingsStoreWindowClicked() => _stationStorePresenter.ShowStationBuildingsStoreWindow().Forget();
}

/// <summary>The group button that opens the factories.</summary>
public sealed class StationStoreFactoriesGroupViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IStationStorePresenter _stationStorePresenter = null!;

    public void ShowStationFactoriesStoreWindowClicked() => _stationStorePresenter.ShowStationFactoriesStoreWindow().Forget();
}

/// <summary>The group button that opens the stored buildings.</summary>
public sealed class StationStoreStorageGroupViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IStationStorePresenter _stationStorePresenter = null!;

    public void ShowStationStorageWindowClicked() => _stationStorePresenter.ShowStationStorageWindow().Forget();
}

/// <summary>A button that leads straight to the new factories.</summary>
public sealed class StationFactoriesStoreWidget : ViewModelBehaviour
{
    [Inject]
    private readonly IStationStorePresenter _stationStorePresenter = null!;

    public void ShowStationFactoriesStoreWindow() => _stationStorePresenter.ShowNewFactories().Forget();
}
