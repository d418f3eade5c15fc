using Quarrin.Presenters.WorldMap;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.WorldMap;

/// <summary>What opens the world map: a button, or an element that opens it as soon as it shows.</summary>
public sealed class ShowWorldMapViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IWorldMapPresenter _worldMapPresenter = null!;

    [Wired]
    internal bool _showOnEnable;

    protected override async void OnEnable()
    {
        if (_showOnEnable)
            await _worldMapPresenter.OpenWorldMap();
    }

    public async void ShowWorldMap() => await _worldMapPresenter.OpenWorldMap();
}

/// <summary>The world map window: it glides to the current region each time it opens.</summary>
public sealed class WorldMapWindowViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly ExpandPanelService _expandPanelService = null!;

    [Inject]
    private readonly IRegionPresenter _regions = null!;

    [Wired]
    internal ScrollFocusProcessor _focusProcessor = null!;

    protected override async void OnEnable()
    {
        _focusProcessor.SetBlock(false);
        if (_regions.CurrentRegion is { } region)
            await _focusProcessor.FocusOn(region.Id);
    }

    protected override void OnDisable() => _focusProcessor.SetBlock(true);

    public void HideExpandedPanels() => _expandPanelService.HideAll();
}

/// <summary>The list of the regions that are open, each with its progress.</summary>
public sealed class WorldMapRegionsView : UiSubscribedViewModel
{
    [Inject]
    private readonly IRegionPresenter _regions = null!;

    [Wired]
    internal CollectionContainer _regionContainer = null!;

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.Bind(_regions.OpenedRegions, _regionContainer);
}

/// <summary>An open region in the list: its picture, its progress in per cent, and whether all its orders are done.</summary>
public sealed class PreviewRegionViewModel : ReactiveViewModelTemplate<RegionDto>
{
    private string _iconPath = "";
    private int _progress;
    private bool _isDoneRegion;

    public string IconPath
    {
        get => _iconPath;
        private set => SetField(ref _iconPath, value);
    }

    public int Progress
    {
        get => _progress;
        private set => SetField(ref _progress, value);
    }

    public bool IsDoneRegion
    {
        get => _isDoneRegion;
        private set => SetField(ref _isDoneRegion, value);
    }

    public static int Percent(float progress) => (int)MathF.Round(progress * 100f, MidpointRounding.ToEven);

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        IconPath = Model.IconPath;
        subscriptionHandler.Subscribe(Model.Progress, value => Progress = Percent(value));
        subscriptionHandler.Subscribe(Model.IsDone, value => IsDoneRegion = value);
    }
}

/// <summary>Lets only the drawn shape of a region's picture take taps.</summary>
public sealed class AlphaHitThresholdImageView : Component
{
    [Wired]
    internal float _alphaHitThreshold = 0.5f;

    protected override void Awake()
    {
        if (Node.Get<Image>() is { } image)
            image.AlphaHitThreshold = _alphaHitThreshold;
    }
}
