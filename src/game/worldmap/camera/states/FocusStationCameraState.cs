/*
 * Glides to a camera at the station, then asks for the station camera, either at the same pose or
 * at its default one. OnEnter stores the request and switches; the activation event, or OnEnter
 * itself when the camera is live already, starts HandOver, which waits for the blend if needed and
 * raises the station request. The caller's task is settled only when the state is left or entered
 * again: true on exit, false when a new request replaces it.
 */
using Quarrin.CameraModule.Components;
using Quarrin.CameraModule.States.StatesData;
using Quarrin.CameraModule.Utils;
using Quarrin.Model.CameraModels;
using Tolvek.Core.Camera.Api;
using Tolvek.Core.Camera.FSM;
using Tolvek.Engine.World;

namespace Quarrin.CameraModule.States;

/// <summary>Moves to a point of the station, then gives the station camera that place, or its own.</summary>
public sealed class FocusStationCameraState(ICameraModule cameraModule, ICameraModuleExt cameraModuleExt, IEventRouter router)
    : BaseCameraState(CameraType.Station)
{
    private const float SamePlace = 0.1f;

    private FocusStationCameraRequestStateEvent? _request;

    public override void OnEnter(object? argument)
    {
        Complete(false);
        var request = (FocusStationCameraRequestStateEvent)argument!;
        _request = request;
        // Removing first keeps a single subscription when the state is entered again without an
        // exit; removing an absent handler does nothing.
        cameraModuleExt.Brain.CameraActivated -= OnActivated;
        cameraModuleExt.Brain.CameraActivated += OnActivated;

        // A camera that is live already is never announced again, so it is handed over at once.
        var live = cameraModuleExt.ActiveCamera;
        cameraModule.SwitchCamera(request.FocusData.FocusCameraName);
        if (live is not null && live.Name == request.FocusData.FocusCameraName && ReferenceEquals(_request, request))
            HandOver(request, live, live).Forget();
    }

    public override void OnExit()
    {
        cameraModuleExt.Brain.CameraActivated -= OnActivated;
        Complete(true);
    }

    /// <summary>
    /// Tells whether the two views differ enough to wait for the glide. Control points 0.05 apart
    /// with focus zooms 0.4 and 0.45 stay within SamePlace, so the answer is false; zooms 0.4 and
    /// 0.6 differ by 0.2, so it is true. A previous camera that is null or has no control point
    /// means waiting.
    /// </summary>
    public static bool NeedAwaitBlending(VirtualCamera focusCamera, VirtualCamera? previousCamera)
    {
        if (previousCamera?.GetControlPointProvider() is not { } previousPoint)
            return true;
        var focusPosition = focusCamera.GetControlPointProvider()?.ControlPoint.Node.Position ?? focusCamera.Node.Position;
        if (Vector3.Distance(previousPoint.ControlPoint.Node.Position, focusPosition) > SamePlace)
            return true;

        var focusZoom = focusCamera.Node.Get<CameraRigFocusZoom>()?.ZoomValue ?? 0;
        if (previousCamera.Node.Get<CameraRigFocusZoom>() is { } previousFocus)
            return MathF.Abs(previousFocus.ZoomValue - focusZoom) > SamePlace;
        if (previousCamera.GetZoomExtension() is { } previousZoom)
            return MathF.Abs(focusZoom - previousZoom.CurrentZoom) > SamePlace;
        return false;
    }

    private void OnActivated(VirtualCamera focusCamera, VirtualCamera? previousCamera)
    {
        if (_request is { } request)
            HandOver(request, focusCamera, previousCamera).Forget();
    }

    private async Task HandOver(FocusStationCameraRequestStateEvent request, VirtualCamera focusCamera, VirtualCamera? previous)
    {
        // Without a wait this runs straight through, so the station request is raised inside the
        // activation callback or OnEnter.
        if (NeedAwaitBlending(focusCamera, previous))
            await Wait.While(() => cameraModuleExt.Brain.IsBlending);

        // The player may have gone elsewhere during the glide; then the camera is no longer ours to give.
        if (!ReferenceEquals(_request, request))
            return;

        StationCameraData? data = request.FocusData.KeepPositionAfterFocus
            ? new(
                focusCamera.GetControlPointProvider()?.ControlPoint.Node.Position ?? Vector3.Zero,
                focusCamera.Node.Get<CameraRigFocusZoom>()?.ZoomValue ?? 0
            )
            : null;
        router.Raise(new StationCameraRequestStateEvent(data));
    }

    private void Complete(bool done)
    {
        var pending = _request?.Tcs;
        _request = null;
        pending?.TrySetResult(done);
    }
}
