using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Providers;
using Quarrin.Presenters.Production;
using Quarrin.Profile;
using Quarrin.StationStore;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.ConstructionOnStation;

/// <summary>A factory on sale: its price, the level and people it needs, whether it stands already, and up to four of its products.</summary>
public sealed class BuildingFactoryViewModelTemplate : BaseViewModelTemplate<StationBuildingConfig>
{
    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    [Inject]
    private readonly IConfigService _configManager = null!;

    [Inject]
    private readonly IPlayerFeature _playerProvider = null!;

    [Inject]
    private readonly IInventory _inventory = null!;

    [Inject]
    private readonly IStationSelectedBuilding _stationSelectedBuilding = null!;

    [Inject]
    private readonly IBuyMissingResourcesFlow _buyMissingResourcesFlow = null!;

    [Inject]
    private readonly IMissingResourcesFlow _missingResourcesFlow = null!;

    [Wired]
    internal CollectionContainer priceContainer = null!;

    [Wired]
    internal CollectionContainer resourceContainer = null!;

    private readonly List<PriceDto> _prices = [];
    private readonly List<ResourceConfig> _resources = [];
    private readonly List<FactoryResourceData> _slots = [];
    private bool _isAvailable;
    private bool _isLocked;
    private bool _isShowPlus;
    private bool _hasEnoughMoney;
    private bool _hasEnoughCurrency;
    private bool _hasEnoughResource;
    private bool _hasEnoughPeople;
    private bool _hasProduction;
    private bool _hasEnoughLevel;
    private string _id = "";
    private string _storeIcon = "";
    private string _localizationName = "";
    private int _requiredPeopleCount;
    private int _requiredLevel;
    private bool _isBuilt;
    private bool _hasEmptySlots;
    private bool _canBuild;

    public bool IsAvailable
    {
        get => _isAvailable;
        private set => SetField(ref _isAvailable, value);
    }

    public bool IsLocked
    {
        get => _isLocked;
        private set => SetField(ref _isLocked, value);
    }

    public bool IsShowPlus
    {
        get => _isShowPlus;
        private set => SetField(ref _isShowPlus, value);
    }

    public bool HasEnoughMoney
    {
        get => _hasEnoughMoney;
        private set => SetField(ref _hasEnoughMoney, value);
    }

    public bool HasEnoughCurrency
    {
        get => _hasEnoughCurrency;
        private set => SetField(ref _hasEnoughCurrency, value);
    }

    public bool HasEnoughResource
    {
        get => _hasEnoughResource;
        private set => SetField(ref _hasEnoughResource, value);
    }

    public bool HasEnoughPeople
    {
        get => _hasEnoughPeople;
        private set => SetField(ref _hasEnoughPeople, value);
    }

    public bool HasProduction
    {
        get => _hasProduction;
        private set => SetField(ref _hasProduction, value);
    }

    public bool HasEnoughLevel
    {
        get => _hasEnoughLevel;
        private set => SetField(ref _hasEnoughLevel, value);
    }

    public string Id
    {
        get => _id;
        private set => SetField(ref _id, value);
    }

    public string StoreIcon
    {
        get => _storeIcon;
        private set => SetField(ref _storeIcon, value);
    }

    public string LocalizationName
    {
        get => _localizationName;
        private set => SetField(ref _localizationName, value);
    }

    public int RequiredPeopleCount
    {
        get => _requiredPeopleCount;
        private set => SetField(ref _requiredPeopleCount, value);
    }

    public int RequiredLevel
    {
        get => _requiredLevel;
        private set => SetField(ref _requiredLevel, value);
    }

    public bool IsBuilt
    {
        get => _isBuilt;
        private set => SetField(ref _isBuilt, value);
    }

    public bool HasEmptySlots
    {
        get => _hasEmptySlots;
        private set => SetField(ref _hasEmptySlots, value);
    }

    /// <summary>The purchase checks no condition itself, so the card offers it only while they all hold.</summary>
    public bool CanBuild
    {
        get => _canBuild;
        private set => SetField(ref _canBuild, value);
    }

    /// <summary>Whether a purchase may go ahead: the purchase itself checks neither level, people, a standing factory nor a free sector.</summary>
    public void ClickBuild()
    {
        if (Model is not null && CanBuild)
            ConstructionOnStationEvents.BuildClick.Fire(Model);
    }

    public void ClickShowNotEnoughMoneyPopup()
    {
        if (Model is not null)
            StoreCardLogic.ShowNotEnoughSoft(_missingResourcesFlow, Model);
    }

    public void ClickShowStationStoreBuyMaterialsPopup() => BuyMaterials().Forget();

    public void ShowProductionPopupClicked()
    {
        if (Model is not null)
            ConstructionOnStationEvents.ShowProductionPopupClicked.Fire(Model);
    }

    public override void UpdateModel()
    {
        if (Model is null)
            return;
        Id = Model.Id;
        StoreIcon = Model.StoreIcon;
        LocalizationName = Model.LocalizationName;
        (HasEnoughCurrency, HasEnoughResource) = StoreCardLogic.Affordability(Model, _wallet);
        HasEnoughMoney = HasEnoughCurrency && HasEnoughResource;
        HasEmptySlots = _inventory.HasEmptySlots();
        RequiredLevel = StoreCardLogic.RequiredLevel(Model);
        HasEnoughLevel = _playerProvider.Level >= RequiredLevel;
        RequiredPeopleCount = Model.Conditions.GetValueOrDefault(Constants.Currencies.People);
        var people = _wallet.GetCurrencyAmount(Constants.Currencies.People);
        HasEnoughPeople = !HasEnoughLevel || people >= RequiredPeopleCount;
        IsBuilt = _inventory.StationBuildingWithConfigIsBuilt(Model.Id);
        IsAvailable = HasEnoughLevel && !IsBuilt;
        IsLocked = !IsAvailable;
        IsShowPlus = !IsBuilt && people < RequiredPeopleCount;
        StoreCardLogic.FillPrices(Model, _prices);
        FillProducts();
        CanBuild = IsAvailable && HasEnoughPeople && HasEmptySlots;
        resourceContainer.SyncWithCollection(_slots);
        priceContainer.SyncWithCollection(_prices);
    }

    private void FillProducts()
    {
        var factory = _factoryProvider.GetFactoryItem(Model.AccessTo);
        _resources.Clear();
        if (factory is not null)
            _resources.AddRange(_factoryProvider.GetFactoryLevelConfig(factory.Id).ConsumableResources);
        HasProduction = factory is { ProductionSlots.Count: > 0 };
        _slots.Clear();
        var ordered = _resources.OrderBy(resource => resource.Order).ToList();
        for (var i = 0; i < ordered.Count && i < 4; i++)
            _slots.Add(new FactoryResourceData(i, ordered.Count - 3, ordered[i]));
    }

    private Task BuyMaterials() =>
        Model is null || !CanBuild
            ? Task.CompletedTask
            : StoreCardLogic.BuyMaterials(Id, _configManager, _stationSelectedBuilding, _buyMissingResourcesFlow, ClickBuild);
}
