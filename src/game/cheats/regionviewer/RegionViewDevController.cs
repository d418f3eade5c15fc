using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Stations;
using Quarrin.Presenters.Trains;
using Quarrin.Profile;
using Quarrin.Trains;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Station;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Optional.GameViews;
using Tolvek.Rx.Collections;

namespace Quarrin.RegionViewDev;

/// <summary>Starts the viewer once its scene is built: the region's camera, the start state, the order graph, then the window.</summary>
public sealed class RegionViewDevController(
    string regionId,
    RegionViewDevWindow window,
    IRegionSceneDataPresenter sceneData,
    RegionStages stages,
    RegionOrders orders
) : IInitializable
{
    public Task Started { get; private set; } = Task.CompletedTask;

    public void Initialize() => Started = Start();

    private async Task Start()
    {
        await ToRegionCamera();
        stages.Init();
        orders.Init(regionId);
        window.Init(orders.Starting, OnSelectOrder, OnGiveOrder, OnCompleteOrder, OnResetOrder, OnSwitchCamera);
    }

    private Task ToRegionCamera()
    {
        Focus(sceneData.GetRegionData(regionId).Camera);
        return Task.CompletedTask;
    }

    private static void Focus(Tolvek.Engine.World.VirtualCamera camera) => DevelopmentTools.ViewerCameras.Focus(camera);

    private void OnSelectOrder(OrderData order) => stages.Select(order);

    private void OnResetOrder(OrderData order) => stages.Select(order);

    private void OnGiveOrder(OrderData order) => stages.Give(order).Forget();

    private void OnCompleteOrder(OrderData order) => stages.Complete(order).Forget();

    /// <summary>No focus id, or one that names nothing, goes back to the region's camera.</summary>
    private void OnSwitchCamera(string? focusId)
    {
        var camera = string.IsNullOrEmpty(focusId)
            ? null
            : Scenes
                .Loaded.SelectMany(scene => scene.FindAll<Tolvek.Engine.World.VirtualCamera>(includeInactive: true))
                .FirstOrDefault(candidate => candidate.Name == focusId);
        if (camera is null)
            ToRegionCamera().Forget();
        else
            Focus(camera);
    }
}

/// <summary>
/// Stands in for the game services that the region scene's views and the map's installers ask for, in a scene without the rest
/// of the game; the locomotive viewer's scene binds it too, for the depot's views. Only the region's scene data is kept; what the
/// viewers do not support fails as not implemented.
/// </summary>
public sealed class FakeClassToResolveDependencies
    : IMapTrainsPresenter,
        IViewHolder,
        IPlayerFeature,
        IDeliveryPointSelection,
        IMiningPointSelection,
        IStationOnMapPresenter,
        IStationPresenter,
        IRegionSceneDataHolder,
        IRegionSceneDataPresenter,
        IRegions,
        IGameStateProvider
{
    private readonly Dictionary<string, IRegionSceneData> _scenes = [];
    private readonly List<Node> _views = [];

    public event Action<bool>? OnDeliveryChanged;
    public event Action? CurrentRegionChanged;

    public IReactiveList<MapTrainDto> Trains { get; } = new ReactiveList<MapTrainDto>();
    public int Experience => 0;
    public int Level => 0;
    public int CheatedTimes => 0;
    public bool IsPayer => false;
    public bool IsCheater => false;
    public Queue<int> UnacceptedLevels => null!;
    public CustomEvent DeliveryPointSelected => null!;
    public bool IsAvailable => true;
    public bool IsEnabled => false;
    public IRegionModel CurrentRegion => null!;
    public IRegionModel LastRegion => null!;
    public IReactiveList<IRegionModel> OpenedRegions => null!;
    public GameState GameState => null!;
    public IRegionModel? this[string id] => throw new NotImplementedException();

    internal bool HasListeners => OnDeliveryChanged is not null || CurrentRegionChanged is not null;

    public void Tick() { }

    public void Add(Node gameViewRoot) => _views.Add(gameViewRoot);

    public Task MarkAsPayer() => throw new NotImplementedException();

    public Task<bool> HandleExperienceChange() => throw new NotImplementedException();

    public Task ShowLevelInfoPopup() => throw new NotImplementedException();

    public void SelectDeliveryPoint(string orderId, bool needMapBlending) => throw new NotImplementedException();

    public void SelectGeneratedDeliveryPoint(string orderId, bool needMapCameraBlending) => throw new NotImplementedException();

    public void DeselectDeliveryPoint(string selectedPointId) => throw new NotImplementedException();

    public void SelectMiningPoint(string orderId, bool needMapBlending) => throw new NotImplementedException();

    public void DeselectMiningPoint(string orderId) => throw new NotImplementedException();

    bool IMiningPointSelection.IsAvailable(string orderId) => throw new NotImplementedException();

    public Task ExitFromStation(string source) => throw new NotImplementedException();

    public Task EnterToStation(string source) => throw new NotImplementedException();

    public Task SelectSector(string sectorId) => throw new NotImplementedException();

    public Task GoToDefaultModeAsync() => throw new NotImplementedException();

    public void ClearSelection() => throw new NotImplementedException();

    public IDisposable Register(IRegionSceneData regionSceneData)
    {
        var id = regionSceneData.RegionId;
        _scenes[id] = regionSceneData;
        return new ActionDisposable(() => _scenes.Remove(id));
    }

    public IRegionSceneData GetRegionData(string regionId) =>
        _scenes.TryGetValue(regionId, out var data)
            ? data
            : throw new InvalidOperationException($"Not found region scene data of region {regionId}");

    public bool IsRegistered(string regionId) => _scenes.ContainsKey(regionId);
}

/// <summary>The region viewer's scene: the stub first, then the controller with the region, the stages and the order graph.</summary>
public sealed class RegionViewDevInstaller : InstallerComponent
{
    [Wired]
    internal string regionId = "";

    [Wired]
    internal string startOrder = "";

    [Wired]
    internal RegionViewDevWindow window = null!;

    /// <summary>The roads that a new player starts with, which the start state shows.</summary>
    internal IReadOnlyList<string> initialRoads = [];

    public override void InstallBindings()
    {
        Container.BindAll<FakeClassToResolveDependencies>();
        // The map's build effects load their pieces through a content loader.
        DevelopmentTools.ViewerContent.BindLoader(Container);
        Container.BindAll<SignalBus>();
        Container.BindAll<RegionViewDevController>().WithArguments(regionId, window).Eager();
        Container.BindAll<RegionStages>().From(_ => new RegionStages(Scenes.Loaded, initialRoads));
        Container.BindAll<RegionOrders>().WithArguments(startOrder);
    }
}
