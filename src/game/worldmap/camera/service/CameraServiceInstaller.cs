using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.ViewLayer.ViewServices.CameraService;

/// <summary>Binds the camera's view services with the game logic.</summary>
public sealed class CameraServiceInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting)
    {
        container.BindAll<CameraServiceImpl>();
        container.BindAll<ObservationCameraService>();
    }
}
