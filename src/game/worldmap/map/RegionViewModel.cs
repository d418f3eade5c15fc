using Quarrin.Model.Configs;
using Quarrin.Presenters.WorldMap;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.WorldMap;

/// <summary>What the world map's focus needs of a region view.</summary>
public interface IRegionView
{
    string Id { get; }
    Rect FocusTarget { get; }
    float ZoomTarget { get; }
    bool IsNew { get; }
}

/// <summary>
/// A region on the world map. It shows one look, chosen from the region's configuration, whether the region is open and whether
/// its news is unseen, and answers a tap by that look: travel, the in-development popup, or the level it needs.
/// </summary>
public sealed class RegionViewModel : BaseViewModelTemplate<RegionConfig>, IRegionView
{
    [Inject]
    private readonly IRegionPresenter _regionPresenter = null!;

    [Inject]
    private readonly IConfigService _configService = null!;

    [Inject]
    private readonly IWorldMapPresenter _worldMapPresenter = null!;

    [Inject]
    private readonly IContentLoader _contentLoader = null!;

    [Wired]
    internal string regionConfigId = "";

    [Wired]
    internal Rect focusTarget = null!;

    [Wired]
    internal float zoomTarget = 1;

    [Wired]
    internal Node? VfxParent;

    [Wired]
    internal Template? vfxNewState;

    [Wired]
    internal Node stateParent = null!;

    [Wired]
    internal Template regionStateUnavailable = null!,
        regionStateInDevelopment = null!,
        regionStateLockedByLevel = null!,
        regionStateNewTemplate = null!,
        regionStateOpen = null!;

    [Wired]
    internal Button tapRegionButton = null!;

    [Wired]
    internal Graphic imageRegion = null!;

    [Wired]
    internal string source = "tap_region";

    private RegionStateUnavailable? _regionStateUnavailable;
    private RegionStateInDevelopment? _regionStateInDevelopment;
    private RegionStateLockedByLevel? _regionStateLockedByLevel;
    private RegionStateNew? _regionStateNew;
    private RegionStateOpen? _regionStateOpen;
    private RegionState? _activeState;
    private RegionDto _regionDto = null!;
    private bool _isNew;
    private Node? _vfxNew;

    public string Id => regionConfigId;
    public Rect FocusTarget => focusTarget;
    public float ZoomTarget => zoomTarget;
    public bool IsNew => _isNew;

    protected override void Awake()
    {
        var config = _configService.Get<RegionConfig>(regionConfigId);
        if (config is null || _regionPresenter[config.Id] is not { } dto)
        {
            Node.SetActive(false);
            return;
        }
        tapRegionButton.OnClick.AddListener(OnTap);
        _regionDto = dto;
        SetModel(config);
    }

    protected override void OnEnable()
    {
        if (Model is not null)
            UpdateModel();
    }

    public override void UpdateModel()
    {
        _regionDto.FetchData();
        // A region open since the start may have been cached before its save item existed, and no later opening told it.
        _regionDto.UpdateIsOpened();
        _activeState?.Node.SetActive(false);
        if (Model.IsUnavailable)
        {
            _isNew = false;
            Use(ref _regionStateUnavailable, regionStateUnavailable).Setup(_regionDto);
            Shown(false);
            return;
        }
        if (Model.InDevelopment)
        {
            _isNew = false;
            Use(ref _regionStateInDevelopment, regionStateInDevelopment).Setup(_regionDto);
            Shown(false);
            return;
        }
        // Whether the region is open decides: a region in the save can be travelled to whatever the level, and one missing from
        // it stays locked though the level is reached (the level's reward was lost), rather than showing no look at all.
        var opened = _regionDto.IsOpened.Value;
        var isNew = _worldMapPresenter.IsNew(Model.WorldMapNotificationId ?? "");
        if (opened && isNew)
        {
            Use(ref _regionStateNew, regionStateNewTemplate).Setup(Model, _worldMapPresenter, _regionDto);
            if (vfxNewState is not null)
                _vfxNew = _contentLoader.Instantiate(vfxNewState, VfxParent);
            _isNew = true;
            Shown(false);
        }
        else if (opened)
        {
            _isNew = false;
            Use(ref _regionStateOpen, regionStateOpen)
                .Setup(_worldMapPresenter, _regionPresenter, _regionDto, Model.ProducedResources);
            if (_vfxNew.IsAlive())
                _vfxNew.Destroy();
            _vfxNew = null;
            Shown(true);
        }
        else
        {
            _isNew = false;
            Use(ref _regionStateLockedByLevel, regionStateLockedByLevel).Setup(_regionDto);
            Shown(false);
        }
    }

    private T Use<T>(ref T? state, Template template)
        where T : RegionState
    {
        if (state is null)
        {
            state = _contentLoader.Instantiate(template, stateParent).Require<T>();
            state.StateClicked += OnTap;
        }
        state.Node.SetActive(true);
        _activeState = state;
        return state;
    }

    private void Shown(bool open) => imageRegion.Color = Color.White.WithAlpha(open ? 1 : 0);

    private async void OnTap()
    {
        switch (_activeState)
        {
            case RegionStateUnavailable or RegionStateInDevelopment:
                await _worldMapPresenter.ShowRegionInDevelopmentPopup();
                break;
            case RegionStateLockedByLevel locked:
                locked.OnLockedStateClicked();
                break;
            case RegionStateNew or RegionStateOpen:
                _worldMapPresenter.SwitchRegionClicked(Model.Id, Model.WorldMapNotificationId, source);
                break;
        }
    }
}
