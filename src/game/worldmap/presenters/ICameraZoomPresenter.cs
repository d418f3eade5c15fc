namespace Quarrin.Presenters.WorldMap;

/// <summary>Holds the map camera's zoom where it is.</summary>
public interface ICameraZoomPresenter
{
    void LockZoom();

    void UnlockZoom();
}
