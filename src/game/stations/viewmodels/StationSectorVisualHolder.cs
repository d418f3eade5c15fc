/*
 * Awake pairs the inventory's sectors with the view models found in the scene and builds one icon
 * entry per pair. Enabling and disabling then add and remove those same entries, so the list is
 * not rebuilt while the scene lives.
 */
using Quarrin.ConstructionOnStation;
using Quarrin.Model.Extensions;
using Quarrin.StationIcons;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Stations;

/// <summary>Gathers the station scene's sectors when it wakes, inactive ones included, and shows an icon over each opened one while active.</summary>
public sealed class StationSectorVisualHolder : ViewModelBehaviour
{
    [Inject]
    private readonly IStationIconsFeature _iconsFeature = null!;

    [Inject]
    private readonly IInventory _inventory = null!;

    [Inject]
    private readonly SectorViewModelProvider _viewModelProvider = null!;

    private readonly List<StationSectorIconData> _icons = [];

    protected override void Awake()
    {
        // Must run before the loop, which asks the provider for the views found here. A sector
        // without a view model gets no icon.
        _viewModelProvider.FindViews();
        foreach (var sector in _inventory.GetStationSectors())
            if (_viewModelProvider.GetViewModel(sector.Id) is { } viewModel)
                _icons.Add(new StationSectorIconData(viewModel));
    }

    protected override void OnEnable() => _icons.ForEach(_iconsFeature.Add);

    protected override void OnDisable() => _icons.ForEach(_iconsFeature.Remove);
}
