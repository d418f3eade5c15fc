namespace Quarrin.CameraModule.States;

/// <summary>Stops the player's zoom, for a tutorial step or a window, until it is let go.</summary>
public interface ICameraZoomProcessor
{
    void LockZoom();
    void UnlockZoom();
}
