/*
 * Update calls UpdateModel every frame, which copies the station's mode, the shared selection and
 * the model's config into bindable properties, so changes in those sources are seen by polling.
 * Start wires the touch handler, if there is one, so that clicks, presses and long clicks reach
 * the public methods. Those methods write the shared selection or press data, fire construction
 * events or run factory routes. None of them sets the mode here; a mode change comes back through
 * the next poll.
 */
using Core.Flow;
using Quarrin.ConstructionOnStation;
using Quarrin.Model.Items;
using Quarrin.Presenters.Stations;
using Quarrin.UiLibrary;
using Tolvek.Audio.Impl;
using Tolvek.Core.Optional.SceneTouching;

namespace Quarrin.ViewModels.Stations;

/// <summary>A building shown in its sector: follows the station's mode and turns presses into construction events and factory routes.</summary>
public sealed class BuildingViewModel : BaseViewModelTemplate<StationBuilding>
{
    [Inject]
    private readonly IStationModePresenter _stationModeProvider = null!;

    [Inject]
    private readonly IAppRouter _appRouter = null!;

    [Inject]
    private readonly ObjectPressDataProvider _pressDataProvider = null!;

    [Inject]
    private readonly IStationSelectedBuilding _stationSelectedBuilding = null!;

    [Wired]
    internal BuildingViewAnimations? _animations;

    [Wired]
    internal SceneObjectLongTouchHandler? _touchHandler;

    [Wired]
    internal AudioEvent? onFactoryClickAudioEvent;

    [Wired]
    internal Node? visual;

    private string _accessTo = "";
    private bool _isEditMode;
    private bool _selectedToReplace;
    private bool _isInteractable;

    public string AccessTo
    {
        get => _accessTo;
        private set => SetField(ref _accessTo, value);
    }

    public bool IsEditMode
    {
        get => _isEditMode;
        private set => SetField(ref _isEditMode, value);
    }

    public bool SelectedToReplace
    {
        get => _selectedToReplace;
        private set => SetField(ref _selectedToReplace, value);
    }

    public bool IsInteractable
    {
        get => _isInteractable;
        private set => SetField(ref _isInteractable, value);
    }

    public string? SectorId => Model?.SectorId;
    /// <summary>
    /// With no visual wired this counts as enabled. SectorViewModel takes false to mean that the
    /// sector looks empty, so hiding the visual also changes where the sector's icon floats.
    /// </summary>
    public bool IsEnabledVisual => visual is null || visual.ActiveSelf;

    /// <summary>A house opens no factory: a tap shows or hides what it grants instead of asking for a factory without an id.</summary>
    public void SelectFactoryClicked()
    {
        if (string.IsNullOrEmpty(AccessTo))
        {
            // Works as a toggle: with s1 selected, a tap on s1 resets the selection, while a tap
            // on s2 passes s2 to SetSelected.
            if (_stationSelectedBuilding.SelectedId == SectorId)
                _stationSelectedBuilding.ResetSelection();
            else
                _stationSelectedBuilding.SetSelected(SectorId);
            return;
        }
        onFactoryClickAudioEvent?.Post(Node);
        _appRouter.Run(new AppPath($"Factory/SelectFactory?id={AccessTo}")).Forget();
    }

    /// <summary>
    /// Without animations a completed task is returned, so a caller can await the result either
    /// way.
    /// </summary>
    public Task PlayBuildingEffects() => _animations?.PlayBuildingEffects() ?? Task.CompletedTask;

    public void PlayReplaceEffects() => _animations?.PlayReplaceEffects();

    public void PlayPreviewReplaceEffects() => _animations?.PlayPreviewReplaceEffects();

    public void GoToEditModeClicked() => ConstructionOnStationEvents.GoToEditMode.Fire(SectorId!);

    public void GoToDefaultModeClicked() => ConstructionOnStationEvents.GoToDefaultMode.Fire();

    public Task MarkFactoriesAsShownToPlayerAsync() =>
        _appRouter.Run(new AppPath($"Factory/MarkFactoriesAsShownToPlayerAsync?factoryId={AccessTo}"));

    public Task MarkResourcesAsShownToPlayerAsyncClicked() =>
        _appRouter.Run(new AppPath($"Factory/MarkResourcesAsShownToPlayerAsync?factoryId={AccessTo}"));

    /// <summary>
    /// SectorViewModel.GetSectorViewState reads the same provider, which is how a press here moves
    /// the sector's icon. Without a handler the sector is reported as not pressed.
    /// </summary>
    public void OnPressedClicked() => _pressDataProvider.SetPressed(SectorId!, _touchHandler?.IsPressed ?? false);

    public void OnProgressClicked() => _pressDataProvider.SetProgress(_touchHandler?.PressedDuration ?? 0);

    public void DisableVisual() => visual?.SetActive(false);

    public void EnableVisual() => visual?.SetActive(true);

    public override void UpdateModel()
    {
        // Without a model the properties keep their last values rather than being reset.
        if (Model is null)
            return;
        var mode = _stationModeProvider.CurrentMode;
        AccessTo = Model.Config?.AccessTo ?? "";
        IsEditMode = mode == StationMode.Edit;
        var selected = _stationSelectedBuilding.SelectedId;
        // The check for an empty selection is needed because a building's sector id may be null:
        // two missing ids would compare as equal and mark a building that nobody chose.
        SelectedToReplace = mode == StationMode.Replace && !string.IsNullOrEmpty(selected) && selected == Model.SectorId;
        IsInteractable = mode == StationMode.Default;
    }

    protected override void Start()
    {
        if (_touchHandler is not { } handler)
            return;
        // The two press events differ: onObjectPress reports the pressed flag with the sector id,
        // while onObjectPressed reports only the duration.
        handler.onObjectClick.AddListener(SelectFactoryClicked);
        handler.onObjectPress.AddListener(OnPressedClicked);
        handler.onObjectPressed.AddListener(OnProgressClicked);
        handler.onObjectLongClick.AddListener(GoToEditModeClicked);
    }

    protected override void Update() => UpdateModel();
}
