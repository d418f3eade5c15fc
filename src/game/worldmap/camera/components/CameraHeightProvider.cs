using Tolvek.Core.Camera.Api;

namespace Quarrin.CameraModule.ToRework;

/// <summary>Measures the output camera's height above the camera root, for sounds that depend on it.</summary>
public sealed class CameraHeightProvider(ICameraModule cameraModule, ICameraRoot cameraRoot) : ICameraHeightProvider
{
    public float GetCameraHeight() => cameraModule.OutputCamera.Node.Position.Y - cameraRoot.Position.Y;
}
