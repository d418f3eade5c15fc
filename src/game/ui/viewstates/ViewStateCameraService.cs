/*
 * Picks one activation call by camera type and runs it; GameViewService asks for it after the view
 * has been shown. NoCamera, the default of a view state's configuration, has no arm of its own and
 * falls to the last one, as does any other value not listed. A new camera type therefore needs an
 * arm here, or it ends up in the no-camera state without an error.
 */
using Quarrin.CameraModule.States;
using Quarrin.Model.CameraModels;

namespace Quarrin.ViewStateMachine.Impl;

/// <summary>Turns a view state's kind of camera into a request to the camera.</summary>
public sealed class ViewStateCameraService(
    INoCameraState noCamera,
    IGameplayCameraState gameplay,
    ILocomotiveUpgradeCameraState locomotiveUpgrade,
    IDepotLocomotiveChestCameraState locomotiveChest,
    IDepotDetailsChestCameraState detailsChest,
    IDepotLocomotiveChestOpeningCameraState locomotiveChestOpening,
    IDepotDetailsChestOpeningCameraState detailsChestOpening,
    IStationCameraState station
)
{
    public void ActivateCameraState(CameraType cameraType)
    {
        // Only the locomotive upgrade needs a lambda, since its method takes an argument. The two
        // station types go to different methods of the same service.
        Action activate = cameraType switch
        {
            CameraType.Gameplay => gameplay.ActivateGameplayState,
            CameraType.LocomotiveUpgrade => () => locomotiveUpgrade.ActivateLocomotiveUpgradeState("CameraPos_Upgrade_Base"),
            CameraType.DepotLocomotiveChest => locomotiveChest.ActivateDepotLocomotiveChestState,
            CameraType.DepotDetailsChest => detailsChest.ActivateDepotDetailsChestState,
            CameraType.DepotLocomotiveChestOpening => locomotiveChestOpening.ActivateDepotLocomotiveChestOpeningState,
            CameraType.DepotDetailsChestOpening => detailsChestOpening.ActivateDepotDetailsChestOpeningState,
            CameraType.Station => station.ActivateStationCameraState,
            CameraType.StationEdit => station.ActivateStationEditCameraState,
            _ => noCamera.ActivateNoCameraState,
        };
        // The switch has only chosen the call; this makes it.
        activate();
    }
}
