/*
 * While enabled, the locomotive is registered with the provider as an observable train, and a tap
 * asks the presenter to follow it. Obstacle zones change the preferred side and above cameras,
 * which SideCamera and AboveCamera expose, and the presenter is told to switch only if the view
 * being watched is affected. A station collision beyond the first segment makes the train
 * unselectable and asks the presenter to end the observation.
 */
using Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters;
using Tolvek.Engine.World;

namespace Quarrin.ViewModels.Trains.Observation;

/// <summary>
/// A locomotive on the map that the camera can follow: it offers its cameras, swaps them in obstacle zones, and ends the
/// observation when it reaches a station after leaving its first one.
/// </summary>
public sealed class ObservableLocomotiveViewModel : ObservableElementViewModel, IObservableTrain
{
    [Inject]
    private readonly IObservationPresenter _presenter = null!;

    [Inject]
    private readonly IObservableTrainsProvider _provider = null!;

    [Wired]
    internal VirtualCamera sideCamera = null!;

    [Wired]
    internal VirtualCamera aboveCamera = null!;

    [Wired]
    internal ObservationExitCollisionHandler? exitCollisionHandler;

    [Wired]
    internal ObservationObstacleCollisionHandler? obstacleCollisionHandler;

    [Wired]
    internal SideCameraSetting[] sideCameraSettings = [];

    [Wired]
    internal SideCameraSetting[] aboveCameraSettings = [];

    /// <summary>
    /// The cameras currently offered: the standard ones after OnEnable, or a zone's own after
    /// entering it.
    /// </summary>
    private VirtualCamera _preferSideCamera = null!;
    private VirtualCamera _preferAboveCamera = null!;

    public VirtualCamera SideCamera => _preferSideCamera;
    public VirtualCamera AboveCamera => _preferAboveCamera;
    /// <summary>
    /// The model may not be set yet, so this and the properties below fall back to neutral values
    /// instead of throwing.
    /// </summary>
    public Guid TrainId => Model?.Id ?? Guid.Empty;
    public bool IsStationTrain => Model?.IsStationTrain ?? false;
    public string TrainConfigId => Model?.LocomotiveConfig ?? "";
    public string TrainJobId => Model?.JobId ?? "";
    /// <summary>
    /// Turns false on arrival at a station and becomes true again only when the component is next
    /// enabled.
    /// </summary>
    public bool CanBeSelected { get; private set; }

    protected override void OnEnable()
    {
        (_preferSideCamera, _preferAboveCamera) = (sideCamera, aboveCamera);
        SubscribeClick();
        if (obstacleCollisionHandler is not null)
        {
            obstacleCollisionHandler.OnEnterToCollision += OnEnterToObstacle;
            obstacleCollisionHandler.OnExitFromCollision += OnExitFromObstacle;
        }
        if (exitCollisionHandler is not null)
            exitCollisionHandler.Collision += OnExitCollisionStart;
        // Registered after the preferred cameras are set, so the provider does not receive a train
        // without cameras.
        _provider.AddObservable(this);
        CanBeSelected = true;
    }

    /// <summary>
    /// Mirrors OnEnable; a handler left subscribed would run twice per event after the next enable.
    /// </summary>
    protected override void OnDisable()
    {
        UnsubscribeClick();
        if (obstacleCollisionHandler is not null)
        {
            obstacleCollisionHandler.OnEnterToCollision -= OnEnterToObstacle;
            obstacleCollisionHandler.OnExitFromCollision -= OnExitFromObstacle;
        }
        if (exitCollisionHandler is not null)
            exitCollisionHandler.Collision -= OnExitCollisionStart;
        _provider.RemoveObservable(this);
    }

    protected override void HandleClick() => _presenter.SelectTrainToObservation(this).Forget();

    // Leaving the start station on the first segment is not an arrival.
    private void OnExitCollisionStart()
    {
        // The pattern also fails on a null model, so a collision before the train is known is
        // ignored.
        if (Model is not { CurrentSegmentIndex: not 0 })
            return;
        // Set before the call, so the presenter already sees this train as unselectable while it
        // handles the exit.
        CanBeSelected = false;
        _presenter.ExitFromObservationByStationCollision(this).Forget();
    }

    private void OnEnterToObstacle(int layer)
    {
        var aboveChanged = Prefer(aboveCameraSettings, layer, ref _preferAboveCamera);
        var sideChanged = Prefer(sideCameraSettings, layer, ref _preferSideCamera);
        Reapply(sideChanged, aboveChanged);
    }

    private void OnExitFromObstacle(int layer)
    {
        var aboveChanged = Restore(aboveCameraSettings, layer, aboveCamera, ref _preferAboveCamera);
        var sideChanged = Restore(sideCameraSettings, layer, sideCamera, ref _preferSideCamera);
        Reapply(sideChanged, aboveChanged);
    }

    /// <summary>
    /// The first setting whose mask holds the layer wins. The result is true only if the preferred
    /// camera really changed, so a zone with no setting, or with the camera already in use, causes
    /// no switch.
    /// </summary>
    private static bool Prefer(SideCameraSetting[] settings, int layer, ref VirtualCamera preferred)
    {
        var setting = settings.FirstOrDefault(setting => setting.layer.InMask(layer));
        if (setting is null || setting.camera == preferred)
            return false;
        preferred = setting.camera;
        return true;
    }

    /// <summary>
    /// Goes back to the standard camera only if another one is preferred and the layer left is one
    /// that the settings cover.
    /// </summary>
    private static bool Restore(SideCameraSetting[] settings, int layer, VirtualCamera standard, ref VirtualCamera preferred)
    {
        if (preferred == standard || !settings.Any(setting => setting.layer.InMask(layer)))
            return false;
        preferred = standard;
        return true;
    }

    /// <summary>
    /// A change to the view not being watched needs no switch now: it stays in its field and is
    /// what the property returns later. If only the above camera changes during side observation,
    /// nothing is called here.
    /// </summary>
    private void Reapply(bool sideChanged, bool aboveChanged)
    {
        if (_presenter.CurrentObservationType == ObservationType.Side && sideChanged)
            _presenter.SwitchSideCamera().Forget();
        else if (_presenter.CurrentObservationType == ObservationType.Above && aboveChanged)
            _presenter.SwitchAboveCamera().Forget();
    }
}
