/*
 * Turns the state of one station sector into the flags and texts that the icon over it shows.
 * UpdateModel reads the sector's view state and the station mode, sets the flags from them and
 * passes the building on to a child view: the selected view gets its config, the factory view the
 * building itself. The press view receives the sector id on each full update, whatever the state.
 * The two click methods only fire construction events and change nothing here.
 */
using Quarrin.ConstructionOnStation;
using Quarrin.Model.Extensions;
using Quarrin.Presenters.Stations;
using Quarrin.UiLibrary;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.ViewModels.Stations;

/// <summary>The icon over a sector: empty, a house, a factory with its products, the selected building, or the long press.</summary>
public sealed class SectorMapViewModel : BaseViewModelTemplate<StationSectorIconData>
{
    [Inject]
    private readonly IInventory _inventory = null!;

    [Inject]
    private readonly IStationModePresenter _stationModeProvider = null!;

    [Wired]
    internal SelectedStateMapViewModel _selectedView = null!;

    [Wired]
    internal FactoryMapViewModel _factoryView = null!;

    [Wired]
    internal BuildingPressedMapViewModel _pressView = null!;

    private string _worldViewId = "";
    private bool _isBuilding;
    private bool _isFactory;
    private bool _isEmpty;
    private bool _showEditMode;
    private bool _showReplaceMode;
    private bool _isSingle;
    private bool _isSelected;
    private string _localizationName = "";

    public string Id { get; private set; } = "";

    /// <summary>Raised on every assignment, so that the icon's anchor follows also a record that is given again.</summary>
    public string WorldViewId
    {
        get => _worldViewId;
        private set
        {
            _worldViewId = value;
            OnPropertyChanged();
        }
    }

    public bool IsBuilding
    {
        get => _isBuilding;
        private set => SetField(ref _isBuilding, value);
    }

    public bool IsFactory
    {
        get => _isFactory;
        private set => SetField(ref _isFactory, value);
    }

    public bool IsEmpty
    {
        get => _isEmpty;
        private set => SetField(ref _isEmpty, value);
    }

    public bool ShowEditMode
    {
        get => _showEditMode;
        private set => SetField(ref _showEditMode, value);
    }

    public bool ShowReplaceMode
    {
        get => _showReplaceMode;
        private set => SetField(ref _showReplaceMode, value);
    }

    public bool IsSingle
    {
        get => _isSingle;
        private set => SetField(ref _isSingle, value);
    }

    public bool IsSelected
    {
        get => _isSelected;
        private set => SetField(ref _isSelected, value);
    }

    public string LocalizationName
    {
        get => _localizationName;
        private set => SetField(ref _localizationName, value);
    }

    public void GoToReplaceModeClicked() => ConstructionOnStationEvents.GoToReplaceMode.Fire(Id);

    public void RemoveClicked()
    {
        // Fires only while the sector's view model still holds a sector; otherwise the tap does
        // nothing.
        if (Model?.ViewModel.Model is { } sector)
            ConstructionOnStationEvents.Remove.Fire(sector);
    }

    public override void UpdateModel()
    {
        // The record can outlast the view model it points to, so that is checked before anything
        // is read. On this early return the properties keep their last values.
        if (Model is null || !Model.ViewModel.IsAlive())
            return;
        Id = Model.ViewModel.Id;
        WorldViewId = Model.WorldViewId;
        _pressView.UpdateView(Id);
        var state = Model.ViewModel.GetSectorViewState();
        var mode = _stationModeProvider.CurrentMode;
        // Looked up only for the two states that use a building. In the others it stays null.
        var building = state is SectorViewState.IsSelected or SectorViewState.IsFactory
            ? _inventory.GetStationBuildingFromSector(Id)
            : null;
        // Each of these four flags compares with a different state, so at most one is true after
        // an update.
        IsSelected = state == SectorViewState.IsSelected;
        IsFactory = state == SectorViewState.IsFactory;
        IsBuilding = state == SectorViewState.IsBuilding;
        IsEmpty = state == SectorViewState.IsEmpty;
        // Both modes need a selected sector: selected in StationMode.Replace gives ShowEditMode
        // false and ShowReplaceMode true, while an unselected sector shows neither.
        ShowEditMode = IsSelected && mode == StationMode.Edit;
        ShowReplaceMode = IsSelected && mode == StationMode.Replace;
        // A missing building makes the left side null, and null == true is false, so no building
        // counts as not single.
        IsSingle = IsSelected && building?.Config.IsSingle == true;
        if (IsSelected && building is not null)
        {
            _selectedView.UpdateView(building.Config);
            LocalizationName = building.Config.LocalizationName;
        }
        else if (IsFactory && building is not null)
            _factoryView.UpdateView(building);
    }

    /// <summary>
    /// Runs through the property setters rather than the fields, so that bindings hear of the
    /// change. Id, WorldViewId and LocalizationName are kept.
    /// </summary>
    protected override void OnDisable() =>
        IsBuilding = IsFactory = IsEmpty = ShowEditMode = ShowReplaceMode = IsSingle = IsSelected = false;
}
