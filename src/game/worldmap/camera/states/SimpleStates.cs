using Quarrin.Model.CameraModels;
using Tolvek.Core.Camera.Api;

namespace Quarrin.CameraModule.States;

/// <summary>No map camera: the one named "DefaultCamera" stands still.</summary>
public sealed class DefaultCameraState(ICameraModule cameraModule) : BaseCameraState(CameraType.NoCamera)
{
    public const string CameraName = "DefaultCamera";

    public override void OnEnter(object? argument) => SwitchCamera();

    public void SwitchCamera() => cameraModule.SwitchCamera(CameraName);
}

/// <summary>Moving the furniture of the station, with a camera that stands still.</summary>
public sealed class StationEditCameraState(ICameraModule cameraModule) : BaseCameraState(CameraType.StationEdit)
{
    public const string CameraName = "StationEditCamera";

    public override void OnEnter(object? argument) => cameraModule.SwitchCamera(CameraName);
}

/// <summary>Looks at a locomotive in the upgrade screen.</summary>
public sealed class LocomotiveUpgradeCameraState(ICameraModule cameraModule) : BaseCameraState(CameraType.LocomotiveUpgrade)
{
    public void SwitchCamera(LocomotiveUpgradeRequestStateEvent request) => cameraModule.SwitchCamera(request.VirtualCameraName);
}

/// <summary>Shows the depot camera that the depot's views ask for.</summary>
public sealed class DepotCameraState(ICameraModule cameraModule) : BaseCameraState(CameraType.DepotCamera)
{
    public void HandleArgs(DepotRequestStateEvent request) =>
        Tolvek.Core.Camera.CameraExtensions.SwitchCamera(cameraModule, request.VirtualCamera);
}
