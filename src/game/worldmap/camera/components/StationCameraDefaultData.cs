using Quarrin.CameraModule.States.StatesData;

namespace Quarrin.CameraModule.Components;

/// <summary>The station camera's pose when it is given none.</summary>
public sealed class StationCameraDefaultData : Component
{
    [Wired]
    internal StationCameraData defaultCameraData = new(Vector3.Zero, 0.5f);

    public StationCameraData DefaultCameraData => defaultCameraData;
}
