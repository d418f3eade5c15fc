/*
 * Messages that drive the map camera's state machine, one record for each kind of request.
 * CameraStateMachineImpl matches them by type and, where the target state needs data, hands it the
 * whole event.
 */
using Quarrin.CameraModule.States.StatesData;
using Tolvek.Engine.World;

namespace Quarrin.CameraModule.States;

/// <summary>A frame has passed.</summary>
public sealed record UpdateStateEvent(float Delta);

public sealed record NoCameraRequestStateEvent;

public sealed record GameplayRequestStateEvent;

/// <summary>Places the region camera before the player gets it.</summary>
public sealed record GameplayRequestPresetStateEvent(Vector3 Position, float Zoom);

public sealed record LocomotiveUpgradeRequestStateEvent(string VirtualCameraName);

public sealed record DepotLocomotiveChestRequestStateEvent;

public sealed record DepotDetailsChestRequestStateEvent;

public sealed record DepotLocomotiveChestOpeningRequestStateEvent;

public sealed record DepotDetailsChestOpeningRequestStateEvent;

public sealed record DepotRequestStateEvent(VirtualCamera VirtualCamera);

/// <summary>
/// The caller waits on Tcs, so whatever takes this request has to complete it, even if another
/// request replaces it.
/// </summary>
public sealed record FocusCameraRequestStateEvent(TargetFocusData FocusData, TaskCompletionSource<bool> Tcs);

public sealed record UnfocusCameraRequestStateEvent(TargetFocusData FocusData, TaskCompletionSource<bool> Tcs);

/// <summary>
/// The camera data may be null, so a receiver has to handle a request without it.
/// </summary>
public sealed record StationCameraRequestStateEvent(StationCameraData? CameraData);

public sealed record StationEditCameraRequestStateEvent;

public sealed record FocusStationCameraRequestStateEvent(FocusDataWithCamera FocusData, TaskCompletionSource<bool> Tcs);
