/*
 * Moves the view to a named camera and settles the caller's task once it is there. ChangeTarget
 * records the request and asks for the switch, the brain's CameraActivated event marks the switch
 * as done, and UpdateState calls Arrived on the first frame after that without a blend. A focus
 * then completes its request; an unfocus instead raises a preset event with the live camera's
 * pose, and its task is settled by OnExit. OnEnter must have subscribed before the activation
 * comes, or arrival goes unnoticed unless the camera was live already.
 */
using Quarrin.CameraModule.Components;
using Quarrin.CameraModule.Utils;
using Quarrin.Model.CameraModels;
using Tolvek.Core.Camera.Api;
using Tolvek.Core.Camera.FSM;
using Tolvek.Engine.World;

namespace Quarrin.CameraModule.States;

/// <summary>What the focus and the unfocus share: a dedicated camera, and a request that completes once it has arrived.</summary>
public abstract class TargetCameraState(ICameraModule cameraModule, ICameraModuleExt cameraModuleExt)
    : BaseCameraState(CameraType.Gameplay)
{
    private TaskCompletionSource<bool>? _pending;
    private bool _isFocused;
    private bool _isCameraSwitched;

    protected ICameraModuleExt CameraModuleExt => cameraModuleExt;

    public override void OnEnter(object? argument) => cameraModuleExt.Brain.CameraActivated += OnBrainActivated;

    public override void UpdateState(float delta, IEventRouter router)
    {
        // Before the activation the brain may not be blending yet, so IsBlending alone would
        // report arrival too early; _isFocused keeps Arrived to one call per target.
        if (!_isCameraSwitched || _isFocused || cameraModuleExt.Brain.IsBlending)
            return;
        _isFocused = true;
        Arrived(router);
    }

    public override void OnExit()
    {
        Complete(true);
        cameraModuleExt.Brain.CameraActivated -= OnBrainActivated;
    }

    /// <summary>Answers whether a camera of that name exists.</summary>
    protected bool ChangeTarget(TargetFocusDataRequest request)
    {
        // An earlier request still waiting is released with false before its source is
        // overwritten, so its caller doesn't hang.
        Complete(false);
        var name = request.VirtualCameraName;
        // Set before the switch, so an activation raised during SwitchCamera isn't overwritten. A
        // camera that is live already counts as switched, since no activation would follow.
        _isCameraSwitched = cameraModuleExt.ActiveCamera?.Name == name;
        _isFocused = false;
        _pending = request.Tcs;
        if (cameraModule.SwitchCamera(name))
            return true;

        Log.Error("Can't switch camera to " + name);
        Complete(false);
        return false;
    }

    protected virtual void Arrived(IEventRouter router) => Complete(true);

    protected virtual void OnActivated(VirtualCamera to, VirtualCamera? from) => _isCameraSwitched = true;

    protected bool IsCameraSwitched => _isCameraSwitched;

    protected void Complete(bool arrived)
    {
        var pending = _pending;
        // Cleared first, because a continuation may run inside TrySetResult and store a new
        // request, which must not be lost.
        _pending = null;
        pending?.TrySetResult(arrived);
    }

    private void OnBrainActivated(VirtualCamera to, VirtualCamera? from) => OnActivated(to, from);

    protected readonly record struct TargetFocusDataRequest(string VirtualCameraName, TaskCompletionSource<bool> Tcs);
}

/// <summary>Shows a focus camera, which the player cannot move, and completes when it has arrived.</summary>
public sealed class FocusCameraState(ICameraModule cameraModule, ICameraModuleExt cameraModuleExt)
    : TargetCameraState(cameraModule, cameraModuleExt)
{
    public void ChangeTarget(FocusCameraRequestStateEvent request) =>
        ChangeTarget(new TargetFocusDataRequest(request.FocusData.VirtualCameraName, request.Tcs));
}

/// <summary>Comes back from a focus through a camera whose place and zoom the region camera then takes over.</summary>
public sealed class UnfocusCameraState(ICameraModule cameraModule, ICameraModuleExt cameraModuleExt)
    : TargetCameraState(cameraModule, cameraModuleExt)
{
    public void ChangeTarget(UnfocusCameraRequestStateEvent request, IEventRouter router)
    {
        if (!ChangeTarget(new TargetFocusDataRequest(request.FocusData.VirtualCameraName, request.Tcs)))
            router.Raise(new GameplayRequestStateEvent());
    }

    protected override void OnActivated(VirtualCamera to, VirtualCamera? from)
    {
        // Only the first activation per target applies the fixed zoom; a target that was already
        // live keeps the zoom it has.
        if (IsCameraSwitched)
            return;
        base.OnActivated(to, from);
        if (to.Node.Get<CameraRigFixedZoomProvider>() is { } fixedZoom && to.GetZoomExtension() is { } zoom)
            zoom.SetZoom(fixedZoom.ZoomValue);
    }

    protected override void Arrived(IEventRouter router)
    {
        var live = CameraModuleExt.ActiveCamera;
        var position = live?.GetControlPointProvider()?.ControlPoint.Node.Position ?? Vector3.Zero;
        var zoom = live?.Node.Get<CameraRigFixedZoomProvider>()?.ZoomValue ?? 0;
        router.Raise(new GameplayRequestPresetStateEvent(position, zoom));
    }
}
