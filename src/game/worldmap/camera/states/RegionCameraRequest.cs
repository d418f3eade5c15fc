using Tolvek.Engine.World;

namespace Quarrin.CameraModule.States.Region;

public sealed record RegionCameraRequestEvent(string CameraName, TaskCompletionSource<bool> Tcs);

/// <summary>Gives the player a region's camera by name.</summary>
public interface IRegionCameraState
{
    Task Activate(string cameraName);
    Task Activate(VirtualCamera camera);
}
