using Quarrin.Model.Configs;
using Quarrin.Presenters.WorldMap;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Tolvek.Core.Ui;

namespace Quarrin.WorldMap;

/// <summary>One of the looks of a region on the world map: its small picture, and a button that passes taps to the region view.</summary>
public abstract class RegionState : ViewModelBehaviour
{
    [Wired]
    internal Image? iconRegion;

    [Wired]
    internal Button? stateButton;

    public event Action? StateClicked;

    protected override void Awake() => stateButton?.OnClick.AddListener(() => StateClicked?.Invoke());

    private protected void ShowIcon(RegionDto dto)
    {
        if (iconRegion is not null)
            iconRegion.Sprite = dto.IconSmall.Value;
    }
}

/// <summary>A region that cannot be reached at all.</summary>
public sealed class RegionStateUnavailable : RegionState
{
    public void Setup(RegionDto dto) => ShowIcon(dto);
}

/// <summary>A region whose railway is still being laid by its makers.</summary>
public sealed class RegionStateInDevelopment : RegionState
{
    public void Setup(RegionDto dto) => ShowIcon(dto);
}

/// <summary>A region that waits for the player's level; a tap unfolds the level it needs.</summary>
public sealed class RegionStateLockedByLevel : RegionState
{
    [Wired]
    internal List<LocalizedProperty> requiredLevel = [];

    [Wired]
    internal ExpandPanelWidget? expandPanel;

    private RegionDto? _regionDto;

    public void Setup(RegionDto dto)
    {
        _regionDto = dto;
        ShowIcon(dto);
        foreach (var text in requiredLevel)
            text.AddArgs(dto.LevelToOpen.Value).Build();
    }

    public void OnLockedStateClicked() => expandPanel?.PlayShow();
}

/// <summary>A region opened since the player last looked: its progress, what it produces, and a mark that it is now seen.</summary>
public sealed class RegionStateNew : RegionState
{
    [Wired]
    internal LocalizedProperty? requiredLevel;

    [Wired]
    internal Node? isNotDone;

    [Wired]
    internal Image? fillProgressImage;

    [Wired]
    internal CollectionContainer? resourceContainer;

    private RegionDto? _regionDto;

    public void Setup(RegionConfig config, IWorldMapPresenter worldMapPresenter, RegionDto dto)
    {
        _regionDto = dto;
        resourceContainer?.SyncWithCollection(config.ProducedResources);
        worldMapPresenter.MarkAsShownRegion(config.WorldMapNotificationId);
        ShowIcon(dto);
        requiredLevel?.AddArgs(dto.LevelToOpen.Value).Build();
    }

    protected override void Update()
    {
        if (_regionDto is null)
            return;
        if (fillProgressImage is not null)
            fillProgressImage.FillAmount = _regionDto.Progress.Value;
        isNotDone?.SetActive(!_regionDto.IsDone.Value);
    }
}

/// <summary>An open region: its progress, whether all its orders are done, and whether an event runs there.</summary>
public sealed class RegionStateOpen : RegionState
{
    [Wired]
    internal Node? isNotDone;

    [Wired]
    internal Node? isDone;

    [Wired]
    internal Image? fillProgressImage;

    [Wired]
    internal CollectionContainer? resourceContainer;

    [Wired]
    internal Node? availableEventMarker;

    private IRegionPresenter? _regions;
    private IWorldMapPresenter? _worldMapPresenter;
    private RegionDto? _regionDto;
    private int _progress;

    /// <summary>How far the region's story has come, in per cent, as its bar says it in words.</summary>
    public int Progress
    {
        get => _progress;
        private set => SetField(ref _progress, value);
    }

    public void Setup(
        IWorldMapPresenter worldMapPresenter,
        IRegionPresenter regions,
        RegionDto dto,
        IReadOnlyList<ResourceConfig> producedResources
    )
    {
        (_worldMapPresenter, _regions, _regionDto) = (worldMapPresenter, regions, dto);
        resourceContainer?.SyncWithCollection(producedResources);
        ShowIcon(dto);
        RefreshEventMarker();
        RefreshProgress();
    }

    protected override void OnEnable()
    {
        if (_regions is not null)
            _regions.EventStateChanged += RefreshEventMarker;
        RefreshEventMarker();
        RefreshProgress();
    }

    protected override void OnDisable()
    {
        if (_regions is not null)
            _regions.EventStateChanged -= RefreshEventMarker;
    }

    private void RefreshEventMarker()
    {
        if (_regions is null || _regionDto is null)
            return;
        availableEventMarker?.SetActive(_regions.HasAvailableEvent(_regionDto.Name.Value));
    }

    private void RefreshProgress()
    {
        if (_regionDto is null)
            return;
        if (fillProgressImage is not null)
            fillProgressImage.FillAmount = _regionDto.Progress.Value;
        Progress = PreviewRegionViewModel.Percent(_regionDto.Progress.Value);
        isDone?.SetActive(_regionDto.IsDone.Value);
        isNotDone?.SetActive(!_regionDto.IsDone.Value);
    }
}
