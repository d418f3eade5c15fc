/*
 * Registers the map camera's parts in the container. Processors and states come first, then
 * default observation settings if none are bound, and last one state machine object that is handed
 * to the classes which drive it.
 */
using Quarrin.CameraModule.Core;
using Quarrin.CameraModule.States;
using Quarrin.CameraModule.States.Region;
using Quarrin.CameraModule.States.TrainObservation;
using Quarrin.CameraModule.ToRework;
using Tolvek.Core.Camera.FSM;

namespace Quarrin.CameraModule.Installers;

/// <summary>Binds the map camera: its processors, its states, its state machine and the switcher that takes requests.</summary>
public sealed class CameraInstaller : InstallerComponent
{
    public override void InstallBindings()
    {
        Container.BindAll<CameraHeightProvider>();
        Container.BindAll<CameraZoomProcessor>();
        Container.BindAll<CameraBorderProcessor>();
        Container.BindAll<CameraMoveProcessor>();

        BindState<DefaultCameraState>();
        BindState<GameplayCameraState>();
        BindState<GameplayPresetCameraState>();
        BindState<FocusCameraState>();
        BindState<UnfocusCameraState>();
        BindState<StationCameraState>();
        BindState<StationEditCameraState>();
        BindState<LocomotiveUpgradeCameraState>();
        BindState<DepotCameraState>();
        BindState<ObservationCameraState>();
        BindState<RegionCameraState>();

        // The settings list binds the observation ranges; without it, every observation is from above.
        if (!Container.HasBinding<ObservationCameraSettings>())
            Container.BindInstance(new ObservationCameraSettings());

        // A single Fsm is shared by the state machine, the switcher and the station focus state.
        // Giving them separate ones would leave a request made through one unseen by the others.
        var fsm = new Fsm();
        Container.BindInstance(fsm);
        Container.BindAll<CameraStateMachineImpl>().WithArguments(fsm).Eager();
        Container.BindAll<CameraStateMachineSwitcher>().WithArguments(fsm).Eager();
        // Bound apart from the other states because it takes the Fsm as an argument, which
        // BindState does not pass.
        Container
            .Bind(typeof(FocusStationCameraState), typeof(FocusStationCameraState), typeof(BaseCameraState))
            .WithArguments(fsm);
    }

    /// <summary>
    /// Registers a state both under its own type and as a BaseCameraState, so it can be asked for
    /// either way.
    /// </summary>
    private void BindState<T>()
        where T : BaseCameraState => Container.Bind(typeof(T), typeof(T), typeof(BaseCameraState));
}
