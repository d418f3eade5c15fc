using Quarrin.Presenters.Stations;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.SceneTouching;
using Tolvek.Core.Ui;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Views.Panels;

/// <summary>The station's people panel: a tap opens it, and it closes by itself after a while or at a tap on the map.</summary>
public sealed class PeoplePanelExpander : ViewModelBehaviour
{
    private const string DurationKey = "StationPeoplePanelShowDuration";

    [Inject]
    private readonly IConfigService _config = null!;

    [Inject]
    private readonly ITouchInputService _touchInputService = null!;

    [Inject]
    private readonly IStationPresenter _stationPresenter = null!;

    [Wired]
    internal Services.PeoplePanelAnimationService _animationService = null!;

    private float _duration;
    private float _timeToHide;
    private bool _panelExpanded;

    public bool PanelExpanded
    {
        get => _panelExpanded;
        private set => SetField(ref _panelExpanded, value);
    }

    public void ExpandTrainsPanel()
    {
        PanelExpanded = !PanelExpanded;
        _animationService.SetExpanded(PanelExpanded);
        _stationPresenter.ClearSelection();
        if (PanelExpanded)
            _timeToHide = _duration;
    }

    public void HideTrainsPanel()
    {
        PanelExpanded = false;
        _animationService.SetExpanded(false);
    }

    // Without the entry the panel stays open until it is tapped again or the map is.
    protected override void Start() => _duration = _config.Get<MetaConfig>(DurationKey)?.GetFloat() ?? 0;

    protected override void OnEnable() => _touchInputService.OnClickEvent.AddListener(HideTrainsPanel);

    protected override void OnDisable() => _touchInputService.OnClickEvent.RemoveListener(HideTrainsPanel);

    protected override void Update()
    {
        if (!PanelExpanded || _timeToHide <= 0)
            return;
        _timeToHide -= Clock.DeltaTime;
        if (_timeToHide <= 0)
            HideTrainsPanel();
    }
}
