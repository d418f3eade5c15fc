/*
 * Gives callers one method per camera request and turns each into an event raised on the Fsm;
 * nothing here switches a camera itself. Requests with a result carry a TaskCompletionSource
 * inside the event, and the state that serves the event settles it, so the returned task ends when
 * that state says so, not when Raise returns. DoUpdate feeds the same machine a frame event, which
 * lets states such as the focus ones notice that a glide has ended. A focus request replaced by a
 * newer one still ends normally, with a result of false that the plain Task signature doesn't
 * reveal.
 */
using Quarrin.CameraModule.States.Region;
using Quarrin.CameraModule.States.StatesData;
using Quarrin.CameraModule.States.TrainObservation;
using Tolvek.Core;
using Tolvek.Core.Camera.Api;
using Tolvek.Core.Camera.FSM;
using Tolvek.Engine.World;

namespace Quarrin.CameraModule.States;

/// <summary>Turns every camera request into an event of the camera's state machine, and ticks the machine once a frame.</summary>
public sealed class CameraStateMachineSwitcher
    : UpdatableService,
        INoCameraState,
        IGameplayCameraState,
        ILocomotiveUpgradeCameraState,
        IDepotLocomotiveChestCameraState,
        IDepotDetailsChestCameraState,
        IDepotLocomotiveChestOpeningCameraState,
        IDepotDetailsChestOpeningCameraState,
        IStationCameraState,
        IDepotCameraState,
        IObservationCameraState,
        IRegionCameraState
{
    private readonly Fsm _fsm;
    private readonly ICameraModuleExt _cameraModuleExt;

    public CameraStateMachineSwitcher(UpdateService updateService, Fsm fsm, ICameraModuleExt cameraModuleExt)
        : base(updateService)
    {
        _fsm = fsm;
        _cameraModuleExt = cameraModuleExt;
        Begin();
    }

    public override void DoUpdate(float delta) => _fsm.Raise(new UpdateStateEvent(delta));

    public void ActivateNoCameraState() => _fsm.Raise(new NoCameraRequestStateEvent());

    /// <summary>
    /// Waits in two steps. The unfocus state settles the completion when it is left, normally
    /// because it has asked for the gameplay preset, and the switch to the region camera that
    /// follows may blend, so the brain is polled until it is still. A failed switch also ends the
    /// first wait, with false, which is ignored here.
    /// </summary>
    public async Task ActivateUnfocusState(TargetFocusData focusData)
    {
        var completion = NewCompletion<bool>();
        _fsm.Raise(new UnfocusCameraRequestStateEvent(focusData, completion));
        await completion.Task;
        await Wait.While(() => _cameraModuleExt.Brain.IsBlending);
    }

    public void ActivateGameplayState() => _fsm.Raise(new GameplayRequestStateEvent());

    public Task ActivateFocusState(TargetFocusData focusData) =>
        Raise(completion => new FocusCameraRequestStateEvent(focusData, completion));

    public void ActivateLocomotiveUpgradeState(string virtualCameraName) =>
        _fsm.Raise(new LocomotiveUpgradeRequestStateEvent(virtualCameraName));

    public void ActivateDepotLocomotiveChestState() => _fsm.Raise(new DepotLocomotiveChestRequestStateEvent());

    public void ActivateDepotDetailsChestState() => _fsm.Raise(new DepotDetailsChestRequestStateEvent());

    public void ActivateDepotLocomotiveChestOpeningState() => _fsm.Raise(new DepotLocomotiveChestOpeningRequestStateEvent());

    public void ActivateDepotDetailsChestOpeningState() => _fsm.Raise(new DepotDetailsChestOpeningRequestStateEvent());

    /// <summary>
    /// Null camera data makes StationCameraState use the default pose stored on its camera.
    /// </summary>
    public void ActivateStationCameraState() => _fsm.Raise(new StationCameraRequestStateEvent(null));

    public Task ActivateStationFocusState(FocusDataWithCamera focusData) =>
        Raise(completion => new FocusStationCameraRequestStateEvent(focusData, completion));

    public void ActivateStationEditCameraState() => _fsm.Raise(new StationEditCameraRequestStateEvent());

    public void SwitchToVirtualCamera(VirtualCamera camera) => _fsm.Raise(new DepotRequestStateEvent(camera));

    public Task<ObservationType> SelectToObservation(VirtualCamera sideCamera, VirtualCamera aboveCamera)
    {
        var completion = NewCompletion<ObservationType>();
        _fsm.Raise(new ObservationRequestEvent(sideCamera, aboveCamera, completion));
        return completion.Task;
    }

    /// <summary>
    /// The caller already knows the type, so only the end of the task matters; a failed switch
    /// still surfaces as its exception.
    /// </summary>
    public Task SelectToObservation(VirtualCamera sideCamera, VirtualCamera aboveCamera, ObservationType type)
    {
        var completion = NewCompletion<ObservationType>();
        _fsm.Raise(new ObservationRequestByTypeEvent(sideCamera, aboveCamera, type, completion));
        return completion.Task;
    }

    public Task Exit(VirtualCamera camera) => Raise(completion => new ObservationRequestExitEvent(camera, completion));

    public Task Activate(string cameraName) => Raise(completion => new RegionCameraRequestEvent(cameraName, completion));

    public Task Activate(VirtualCamera camera) => Activate(camera.Name);

    private Task Raise(Func<TaskCompletionSource<bool>, object> request)
    {
        var completion = NewCompletion<bool>();
        _fsm.Raise(request(completion));
        return completion.Task;
    }

    /// <summary>
    /// Built without RunContinuationsAsynchronously, so code awaiting the task can run inside the
    /// state's TrySetResult call, before that state has finished its own step.
    /// </summary>
    private static TaskCompletionSource<T> NewCompletion<T>() => new();
}
