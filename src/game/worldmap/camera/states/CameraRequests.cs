/*
 * Narrow entry points for asking the map camera to change state, so that a caller depends only on
 * the requests it makes. They return nothing, except for the station focus, which can be awaited.
 */
using Quarrin.CameraModule.States.StatesData;

namespace Quarrin.CameraModule.States;

/// <summary>Leaves the camera to whatever scene is showing.</summary>
public interface INoCameraState
{
    void ActivateNoCameraState();
}

public interface ILocomotiveUpgradeCameraState
{
    void ActivateLocomotiveUpgradeState(string virtualCameraName);
}

public interface IDepotLocomotiveChestCameraState
{
    void ActivateDepotLocomotiveChestState();
}

public interface IDepotDetailsChestCameraState
{
    void ActivateDepotDetailsChestState();
}

public interface IDepotLocomotiveChestOpeningCameraState
{
    void ActivateDepotLocomotiveChestOpeningState();
}

public interface IDepotDetailsChestOpeningCameraState
{
    void ActivateDepotDetailsChestOpeningState();
}

public interface IStationCameraState
{
    void ActivateStationCameraState();
    /// <summary>
    /// The task lets the caller hold back its next step until the focus has ended.
    /// </summary>
    Task ActivateStationFocusState(FocusDataWithCamera focusData);
    void ActivateStationEditCameraState();
}
