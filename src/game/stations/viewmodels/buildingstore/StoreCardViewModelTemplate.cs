using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Presenters.Production;
using Quarrin.Profile;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.ConstructionOnStation;

/// <summary>
/// What a house and a factory on sale show alike: the name and picture, whether the price is held, the level needed and a free
/// sector; and the flows for what the player lacks. The purchase checks no condition itself, so a card offers it only while they
/// all hold.
/// </summary>
public abstract class StoreCardViewModelTemplate : BaseViewModelTemplate<StationBuildingConfig>
{
    [Inject]
    private protected readonly IWallet _wallet = null!;

    [Inject]
    private protected readonly IInventory _inventory = null!;

    [Inject]
    private readonly IPlayerFeature _playerProvider = null!;

    [Inject]
    private readonly IConfigService _configManager = null!;

    [Inject]
    private readonly IStationSelectedBuilding _stationSelectedBuilding = null!;

    [Inject]
    private readonly IMissingResourcesFlow _missingResourcesFlow = null!;

    [Inject]
    private readonly IBuyMissingResourcesFlow _buyMissingResourcesFlow = null!;

    private protected readonly List<PriceDto> _prices = [];
    private bool _hasEnoughMoney;
    private bool _hasEnoughCurrency;
    private bool _hasEnoughResource;
    private string _id = "";
    private string _storeIcon = "";
    private string _localizationName = "";
    private int _requiredLevel;
    private bool _hasEnoughLevel;
    private bool _hasEmptySlots;
    private bool _canBuild;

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

    public int RequiredLevel
    {
        get => _requiredLevel;
        private set => SetField(ref _requiredLevel, value);
    }

    public bool HasEnoughLevel
    {
        get => _hasEnoughLevel;
        private set => SetField(ref _hasEnoughLevel, value);
    }

    public bool HasEmptySlots
    {
        get => _hasEmptySlots;
        private set => SetField(ref _hasEmptySlots, value);
    }

    /// <summary>Whether a purchase may go ahead, by the conditions of the card.</summary>
    public bool CanBuild
    {
        get => _canBuild;
        private set => SetField(ref _canBuild, value);
    }

    /// <summary>The purchase checks none of the conditions, so the card lets a click through only when they hold.</summary>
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

    public sealed override void UpdateModel()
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
        StoreCardLogic.FillPrices(Model, _prices);
        CanBuild = UpdateCard(Model);
    }

    /// <summary>Shows what only this kind of card shows, and says whether its building may be bought.</summary>
    private protected abstract bool UpdateCard(StationBuildingConfig model);

    private Task BuyMaterials() =>
        Model is null || !CanBuild
            ? Task.CompletedTask
            : StoreCardLogic.BuyMaterials(Id, _configManager, _stationSelectedBuilding, _buyMissingResourcesFlow, ClickBuild);
}
