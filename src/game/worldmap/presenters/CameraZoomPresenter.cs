using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.WorldMap;

/// <summary>Lets screens hold the map camera's zoom; one unlock undoes any number of locks.</summary>
public sealed class CameraZoomPresenter(ICameraService cameraService) : ICameraZoomPresenter
{
    public void LockZoom() => cameraService.LockZoom();

    public void UnlockZoom() => cameraService.UnlockZoom();
}
