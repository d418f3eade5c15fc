/*
 * Takes the player into a region and hands out one shared RegionDto per region. EnterToRegion
 * picks the region, changes the game's current region, switches the view to it and then has
 * UpdateRegionData send analytics, settle the camera and play the arrival cut-scene. The view
 * switch must come before the scene data is read. Region objects are created on first request,
 * kept in _cache and disposed with this class. Event passes and analytics are optional and may be
 * null.
 */
using Quarrin.AnalyticsFeature;
using Quarrin.GameLogicLayer.Adapters.Api.Regions;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Hud;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Engine.World;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

/// <summary>Moves the player between regions, and shows each region as a <see cref="RegionDto"/>.</summary>
public sealed class RegionPresenterImpl : IRegionPresenter, IRegionCheatPresenter, IDisposable
{
    /// <summary>
    /// Entered in place of a region that the inventory does not contain.
    /// </summary>
    public static readonly string DefaultRegion = "baltimore";

    private readonly IUiViewSwitchService _viewStateMachine;
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly IChangeRegionUseCase _changeRegionUseCase;
    private readonly IRegionAnalytics? _regionAnalytics;
    private readonly IRegionPreviewPresenter _mapPreviewPresenter;
    private readonly IRegionSceneDataPresenter _regionSceneDataPresenter;
    private readonly IRegionHudPresenter _regionHudPresenter;
    private readonly IEventPasses? _eventPasses;
    private readonly IAsyncAssets _asyncAssets;
    private readonly IInventory _inventory;
    private readonly IReactiveListView<RegionDto> _openedRegions;
    /// <summary>
    /// Owns the region objects, including those shown in _openedRegions.
    /// </summary>
    private readonly Dictionary<string, RegionDto> _cache = [];
    private readonly IDisposable _openedSubscription;
    private bool _isDisposed;

    public RegionPresenterImpl(
        IUiViewSwitchService viewStateMachine,
        IGlimraQuarrin glimraQuarrin,
        [Inject(Optional = true)] IRegionAnalytics? regionAnalytics,
        IRegionPreviewPresenter mapPreviewPresenter,
        IRegionSceneDataPresenter regionSceneDataPresenter,
        IChangeRegionUseCase changeRegionUseCase,
        IRegionHudPresenter regionHudPresenter,
        [Inject(Optional = true)] IEventPasses? eventPasses,
        IAsyncAssets asyncAssets,
        IInventory inventory
    )
    {
        _viewStateMachine = viewStateMachine;
        _glimraQuarrin = glimraQuarrin;
        _regionAnalytics = regionAnalytics;
        _mapPreviewPresenter = mapPreviewPresenter;
        _regionSceneDataPresenter = regionSceneDataPresenter;
        _changeRegionUseCase = changeRegionUseCase;
        _regionHudPresenter = regionHudPresenter;
        _eventPasses = eventPasses;
        _asyncAssets = asyncAssets;
        _inventory = inventory;
        // Goes through the indexer so that the opened list and lookups by id give the same object.
        _openedRegions = glimraQuarrin.Regions.OpenedRegions.CreateView(model => this[model.Id]!);
        // The object may have been cached while the region was closed, so its open state is
        // refreshed when it joins the list.
        _openedSubscription = _openedRegions.OnAdd(dto => dto.UpdateIsOpened());
        // Does nothing when there are no event passes.
        _eventPasses?.CurrentState.OnChange += OnEventStateChanged;
    }

    public event Action? EventStateChanged;

    public RegionDto? CurrentRegion => this[_glimraQuarrin.Regions.CurrentRegion.Id];

    public RegionDto? this[string id]
    {
        get
        {
            if (_cache.TryGetValue(id, out var cached))
                return cached;
            // An unknown id gives null and is not cached, so a later request looks it up again.
            if (_glimraQuarrin.Regions[id] is not { } model)
                return null;
            return _cache[id] = new RegionDto(model, _asyncAssets);
        }
    }

    public IReactiveList<RegionDto> OpenedRegions => _openedRegions;

    /// <summary>
    /// False when event passes are missing, when none is in process, or when the running one
    /// belongs to another region. Ids are compared with case.
    /// </summary>
    public bool HasAvailableEvent(string id) =>
        _eventPasses is { } passes
        && passes.CurrentState.Value == PassState.InProcess
        && string.Equals(passes.Current.RegionId, id, StringComparison.Ordinal);

    public Task EnterToRegion(string regionId) => EnterToRegion(regionId, false);

    public async Task EnterToRegion(string regionId, bool needSkipCameraBlend)
    {
        if (!_inventory.Contains(regionId))
            regionId = DefaultRegion;

        // Held to the end of the method, so the HUD stays locked through the cut-scene and is
        // released even on failure.
        using var hudLock = _regionHudPresenter.Lock();
        _viewStateMachine.ClearHistory();
        // Must finish first, because the check below reads the region that has become current.
        await _changeRegionUseCase.SwitchCurrentRegion(regionId);
        // A region with a running event region is entered as that event region: its map, pins and orders are the ones shown.
        var entered =
            _glimraQuarrin.Regions.CurrentRegion is IEventRegionModel inEvent && inEvent.ParentRegion.Id == regionId
                ? inEvent.Id
                : regionId;
        // A region's id doubles as the name of its view state.
        await _viewStateMachine.SwitchTo(entered);
        // If P is asked for and its event region E has become current, E is entered and the blend
        // is kept. It is cut when the current region is some other one.
        var skipBlend = _glimraQuarrin.Regions.CurrentRegion.Id != entered;
        await UpdateRegionData(entered, skipBlend);
    }

    public Task EnterToCurrentActiveRegion() => EnterToRegion(_glimraQuarrin.Regions.CurrentRegion.Id);

    /// <summary>
    /// Takes the id as given: no inventory check, no change to an event region, and no camera or
    /// cut-scene step afterwards.
    /// </summary>
    public async Task EnterToRegionCheat(string regionId)
    {
        using var hudLock = _regionHudPresenter.Lock();
        _viewStateMachine.ClearHistory();
        await _changeRegionUseCase.SwitchCurrentRegion(regionId);
        await _viewStateMachine.SwitchTo(regionId);
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        _eventPasses?.CurrentState.OnChange -= OnEventStateChanged;
        _openedSubscription.Dispose();
        // Covers the opened regions too, since they come from the same cache.
        foreach (var dto in _cache.Values)
            dto.Dispose();
    }

    private async Task UpdateRegionData(string regionId, bool needSkipCameraBlend)
    {
        // A region that can't be found is reported with progress 0.
        _regionAnalytics?.SendRegionOpenedAnalytics(regionId, _glimraQuarrin.Regions[regionId]?.Progress.Value ?? 0);
        if (needSkipCameraBlend && Scenes.Find<CameraBrain>() is { } brain)
        {
            // Switching the brain off and on again makes the camera jump to its new place instead
            // of blending there.
            brain.Enabled = false;
            brain.Enabled = true;
        }

        var sceneData = _regionSceneDataPresenter.GetRegionData(regionId);
        await _mapPreviewPresenter.PlayAndMarkAsShown(sceneData.InitialCutscene);
        // The cut-scene's object is not needed once it has been played; it may be absent or
        // already destroyed.
        if (sceneData.InitialCutscene.SceneObject is { } cutscene && cutscene.IsAlive())
            cutscene.Destroy();
    }

    private void OnEventStateChanged() => EventStateChanged?.Invoke();
}
