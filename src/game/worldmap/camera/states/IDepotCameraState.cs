using Tolvek.Engine.World;

namespace Quarrin.CameraModule.States;

/// <summary>Shows one of the depot's cameras.</summary>
public interface IDepotCameraState
{
    void SwitchToVirtualCamera(VirtualCamera camera);
}
