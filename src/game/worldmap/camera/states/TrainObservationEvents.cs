using Tolvek.Engine.World;

namespace Quarrin.CameraModule.States.TrainObservation;

/// <summary>The two ways of watching a train.</summary>
public enum ObservationType
{
    Side = 1,
    Above = 2,
}

/// <summary>Watches a train with the camera that suits the present zoom.</summary>
public sealed record ObservationRequestEvent(
    VirtualCamera SideCamera,
    VirtualCamera AboveCamera,
    TaskCompletionSource<ObservationType> Task
);

public sealed record ObservationRequestByTypeEvent(
    VirtualCamera SideCamera,
    VirtualCamera AboveCamera,
    ObservationType Type,
    TaskCompletionSource<ObservationType> Task
);

/// <summary>Leaves the train for the given camera.</summary>
public sealed record ObservationRequestExitEvent(VirtualCamera Camera, TaskCompletionSource<bool> Task);

public interface IObservationCameraState
{
    Task<ObservationType> SelectToObservation(VirtualCamera sideCamera, VirtualCamera aboveCamera);
    Task SelectToObservation(VirtualCamera sideCamera, VirtualCamera aboveCamera, ObservationType type);
    Task Exit(VirtualCamera camera);
}

/// <summary>The zooms at which a train is watched from one side or the other.</summary>
public sealed record ObservationZoomRange(ObservationType type, float minZoom, float maxZoom);

public sealed class ObservationCameraSettings : Tolvek.Core.Api.Features.Settings.AssetSettings
{
    public List<ObservationZoomRange> GameplayZoomRanges { get; init; } = [];
}
