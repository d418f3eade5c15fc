namespace Quarrin.CameraModule.ToRework;

/// <summary>Tells how high the map's camera is above its root.</summary>
public interface ICameraHeightProvider
{
    float GetCameraHeight();
}
