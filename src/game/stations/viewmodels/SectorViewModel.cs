/*
 * Until the inventory yields a sector for _id, Update keeps looking it up; from then on it polls
 * the inventory, the mode and the selection every frame. UpdateModel first settles whether a
 * building appears to stand here, then the icon's position, then the mode flags. The building's
 * view is handed in through SetView and removed by DestroyView, and without a living, visible one
 * the sector looks empty. Clicks change nothing here: they fire construction events, and only
 * while the UI is not locked.
 */
using Quarrin.ConstructionOnStation;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Quarrin.Presenters.Stations;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewServices.StationService;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.ViewModels.Stations;

/// <summary>How a sector looks now, which its map icon follows.</summary>
public enum SectorViewState
{
    None = 0,
    IsSelected = 1,
    IsFactory = 2,
    IsBuilding = 3,
    IsEmpty = 4,
    IsPressed = 5,
}

/// <summary>One building slot of the station: whether it shows a building, also while one is moved onto it, and what a press on it does.</summary>
public sealed class SectorViewModel : BaseViewModelTemplate<StationSector>
{
    [Inject]
    private readonly IInventory _inventory = null!;

    [Inject]
    private readonly IStationModePresenter _stationModeProvider = null!;

    [Inject]
    private readonly IStationPresenter _stationPresenter = null!;

    [Inject]
    private readonly IStationSelectedBuilding _stationSelectedBuilding = null!;

    [Inject]
    private readonly ObjectPressDataProvider _pressDataProvider = null!;

    [Inject]
    private readonly IStationLockUiService _lockUi = null!;

    [Wired]
    internal string _id = "";

    [Wired]
    internal Node? _uiPointTransform;

    [Wired]
    internal Node? _uiPointTransformSelected;

    [Wired]
    internal Node? _uiPointTransformFactory;

    [Wired]
    internal Node? _uiPointTransformBuilding;

    [Wired]
    internal Node? _uiPointTransformEmpty;

    [Wired]
    internal Node _root = null!;

    private bool _selectedFromReplace;
    /// <summary>
    /// Set by UpdateHasBuilding and kept between frames, because SetView reads it when a view
    /// arrives.
    /// </summary>
    private bool _selectedToReplace;
    private bool _hasBuilding;
    private bool _showReplaceMode;
    private bool _showEditMode;
    private bool _showDefaultMode;
    private bool _canInstallBuilding;
    private Vector3 _uiPosition;

    public event Action<SectorViewModel>? Destroyed;

    public string Id => _id;
    public string WorldViewId => Node.Name;
    public Node Root => _root;
    public BuildingViewModel? BuildingView { get; private set; }

    /// <summary>A view destroyed with its node no longer counts.</summary>
    public bool HasView => BuildingView.IsAlive();

    public bool SelectedToReplace => _selectedToReplace;

    public bool HasBuilding
    {
        get => _hasBuilding;
        private set => SetField(ref _hasBuilding, value);
    }

    public bool ShowReplaceMode
    {
        get => _showReplaceMode;
        private set => SetField(ref _showReplaceMode, value);
    }

    public bool ShowEditMode
    {
        get => _showEditMode;
        private set => SetField(ref _showEditMode, value);
    }

    public bool ShowDefaultMode
    {
        get => _showDefaultMode;
        private set => SetField(ref _showDefaultMode, value);
    }

    public bool CanInstallBuilding
    {
        get => _canInstallBuilding;
        private set => SetField(ref _canInstallBuilding, value);
    }

    public Vector3 UiPosition
    {
        get => _uiPosition;
        private set
        {
            // The limit is a squared distance, so moves shorter than 0.00001 are dropped: a shift
            // of 0.000001 gives 1e-12 and raises no change. The comparison is with the last stored
            // value, so slow drift still gets through once it has added up.
            if (Vector3.DistanceSquared(_uiPosition, value) >= 1e-10f)
                SetField(ref _uiPosition, value);
        }
    }

    /// <summary>
    /// The order of the checks is the priority: empty, then pressed, then selected, then the
    /// building's type. A selected factory that is being pressed is therefore IsPressed.
    /// </summary>
    public SectorViewState GetSectorViewState()
    {
        var building = _inventory.GetStationBuildingFromSector(_id);
        // A building in the inventory is not enough. If its view is missing, destroyed or hidden,
        // the sector looks empty, and neither a press nor a selection overrides that.
        if (building is null || !HasView || !BuildingView!.IsEnabledVisual)
            return SectorViewState.IsEmpty;
        if (_pressDataProvider.IsSelected(_id) && _pressDataProvider.IsPressed)
            return SectorViewState.IsPressed;
        if (!string.IsNullOrEmpty(_stationSelectedBuilding.SelectedId) && _stationSelectedBuilding.SelectedId == _id)
            return SectorViewState.IsSelected;
        return building.Config?.BuildingType switch
        {
            BuildingType.Factory => SectorViewState.IsFactory,
            BuildingType.House => SectorViewState.IsBuilding,
            _ => SectorViewState.None,
        };
    }

    /// <summary>
    /// A view that arrives while this sector is the chosen destination of a move is a preview, so
    /// its preview effects start at once. This relies on the flag from the last UpdateHasBuilding.
    /// </summary>
    public void SetView(BuildingViewModel view)
    {
        BuildingView = view;
        if (_selectedToReplace)
            view.PlayPreviewReplaceEffects();
    }

    public void DestroyView()
    {
        BuildingView?.Node.Destroy();
        // Clearing the reference makes HasView false straight away and turns a second call into a
        // no-op.
        BuildingView = null;
    }

    public void SelectSectorClicked()
    {
        if (_lockUi.UiLocked || Model is null)
            return;
        ConstructionOnStationEvents.SelectSector.Fire(Model);
    }

    public void SelectToReplaceClicked()
    {
        if (_lockUi.UiLocked || Model is null)
            return;
        ConstructionOnStationEvents.SelectToReplace.Fire(Model);
    }

    public void GoToDefaultModeClicked()
    {
        if (!_lockUi.UiLocked)
            ConstructionOnStationEvents.GoToDefaultMode.Fire();
    }

    public override void UpdateModel()
    {
        if (Model is null)
            return;
        // Has to come before CanInstallBuilding is worked out below, which reads HasBuilding.
        UpdateHasBuilding();
        // A state whose anchor is not wired falls back to the sector's own position.
        UiPosition = AnchorOf(GetSectorViewState())?.Position ?? Node.Position;
        var mode = _stationModeProvider.CurrentMode;
        ShowReplaceMode = mode == StationMode.Replace;
        ShowDefaultMode = mode == StationMode.Default;
        ShowEditMode = mode == StationMode.Edit;
        // HasBuilding already includes the previewed move, so in replace mode the chosen
        // destination is not installable, while the sector being vacated is.
        CanInstallBuilding = !HasBuilding && ShowReplaceMode;
    }

    protected override void Awake() => FindModel();

    protected override void Update()
    {
        // The inventory may have no such sector yet when Awake runs, so the look-up is repeated
        // each frame until it succeeds.
        if (Model is null)
            FindModel();
        else
            UpdateModel();
    }

    /// <summary>
    /// Runs whichever sector is selected, not only when it is this one.
    /// </summary>
    protected override void OnDisable() => _stationPresenter.ClearSelection();

    protected override void OnDestroy() => Destroyed?.Invoke(this);

    private void FindModel()
    {
        if (_inventory.GetStationSector(_id) is { } sector)
            SetModel(sector);
    }

    private void UpdateHasBuilding()
    {
        var replaceId = _stationSelectedBuilding.ReplaceId;
        var busy = _inventory.SectorIsBusy(_id);
        // With no destination chosen, nothing is previewed and the inventory alone decides; a
        // building that is merely selected stays visible in its sector.
        if (string.IsNullOrEmpty(replaceId))
        {
            _selectedFromReplace = _selectedToReplace = false;
            HasBuilding = busy;
            return;
        }
        var selectedId = _stationSelectedBuilding.SelectedId;
        _selectedFromReplace = !string.IsNullOrEmpty(selectedId) && selectedId == _id;
        _selectedToReplace = replaceId == _id;
        // While s1 is being moved to s2, s1 is busy but is the source, so it shows no building,
        // and s2 shows one even though the inventory has it free. Any other sector follows the
        // inventory. If source and destination are the same sector, the destination wins and the
        // building stays.
        HasBuilding = _selectedToReplace || (busy && !_selectedFromReplace);
    }

    /// <summary>
    /// IsPressed and None have no anchor of their own and share the general one.
    /// </summary>
    private Node? AnchorOf(SectorViewState state) =>
        state switch
        {
            SectorViewState.IsSelected => _uiPointTransformSelected,
            SectorViewState.IsFactory => _uiPointTransformFactory,
            SectorViewState.IsBuilding => _uiPointTransformBuilding,
            SectorViewState.IsEmpty => _uiPointTransformEmpty,
            _ => _uiPointTransform,
        };
}
