/*
 * Lists what a selected building gives, as one flat collection of reward records. UpdateView fills
 * it with the currencies of the building's reward, then with a factory's products, and syncs the
 * container with the result. SelectedStateRewardViewModelTemplate turns one record into bindable
 * properties. Both kinds of line share the record type, and a product is told apart by its amount
 * of 0.
 */
using Quarrin.ConstructionOnStation;
using Quarrin.Model.Configs;
using Quarrin.Model.Providers;
using Quarrin.Profile;
using Quarrin.UiLibrary;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Stations;

/// <summary>Under a selected building: the currencies it grants and, for a factory, what it makes, locked products marked.</summary>
public sealed class SelectedStateMapViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IConfigService _configManager = null!;

    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    [Inject]
    private readonly IPlayerFeature _player = null!;

    [Wired]
    internal CollectionContainer _rewardContainer = null!;

    /// <summary>
    /// One list serves all updates: it is cleared and refilled, then handed to the container again.
    /// </summary>
    private readonly List<SelectedStateRewardData> _rewardData = [];
    private StationBuildingConfig? _buildingConfig;

    /// <summary>Built again only for another building's row, so two houses of one row share it.</summary>
    public void UpdateView(StationBuildingConfig config)
    {
        if (ReferenceEquals(config, _buildingConfig))
            return;
        _buildingConfig = config;
        _rewardData.Clear();
        // An id for which no currency config is found adds no line. Currency lines are never
        // marked as locked.
        foreach (var (id, amount) in config.Reward.Countable)
            if (_configManager.Get<CurrencyConfig>(id) is { } currency)
                _rewardData.Add(new SelectedStateRewardData(currency.IconPath, currency.BgIconPath, amount, false));
        // A product is locked while the player's level is below its own: with PlayerLevel 5 it is
        // closed at level 4 and open at level 5. The 0 passed as amount keeps a number from being
        // shown for it.
        if (config.BuildingType == BuildingType.Factory)
            foreach (var resource in _factoryProvider.GetFactoryLevelConfig(config.AccessTo).ConsumableResources)
                _rewardData.Add(
                    new SelectedStateRewardData(resource.Icon, resource.BgIconPath, 0, _player.Level < resource.PlayerLevel)
                );
        // Synced once, after both groups are in, so the container receives the whole list with
        // currencies first.
        _rewardContainer.SyncWithCollection(_rewardData);
    }
}

/// <summary>One line under a selected building: a currency with its amount, or a product, perhaps locked.</summary>
public sealed class SelectedStateRewardViewModelTemplate : BaseViewModelTemplate<SelectedStateRewardData>
{
    private string _bgIconPath = "";
    private string _iconPath = "";
    private bool _hasCurrency;
    private System.Numerics.BigInteger _currencyValue;
    private bool _isClosed;

    public string BgIconPath
    {
        get => _bgIconPath;
        private set => SetField(ref _bgIconPath, value);
    }

    public string IconPath
    {
        get => _iconPath;
        private set => SetField(ref _iconPath, value);
    }

    public bool HasCurrency
    {
        get => _hasCurrency;
        private set => SetField(ref _hasCurrency, value);
    }

    public System.Numerics.BigInteger CurrencyValue
    {
        get => _currencyValue;
        private set => SetField(ref _currencyValue, value);
    }

    public bool IsClosed
    {
        get => _isClosed;
        private set => SetField(ref _isClosed, value);
    }

    public override void UpdateModel()
    {
        // Missing paths become empty strings, because the bound properties are not nullable.
        BgIconPath = Model.BgIconPath ?? "";
        IconPath = Model.IconPath ?? "";
        CurrencyValue = Model.Value;
        // Derived from the amount: 250 gives true, while a product's 0 gives false.
        HasCurrency = CurrencyValue > 0;
        IsClosed = Model.IsClosed;
    }
}
