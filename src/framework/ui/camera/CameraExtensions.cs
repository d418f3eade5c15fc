/*
 * Turns camera directions into ground-plane movement and forwards screen and viewport conversions
 * to the output camera. Movement input goes through ConvertToCameraXZ, which combines the
 * flattened forward and right directions.
 */
using Tolvek.Core.Camera.Api;
using Tolvek.Engine.World;

namespace Tolvek.Core.Camera;

/// <summary>Converts between screen, ground plane and world through the output camera.</summary>
public static class CameraExtensions
{
    public static Vector3 GetCameraForwardXZ(this ICameraModule cameraController) =>
        OnGround(cameraController.OutputCamera.Node.Forward);

    public static Vector3 GetCameraRightXZ(this ICameraModule cameraController) =>
        OnGround(cameraController.OutputCamera.Node.Right);

    /// <summary>
    /// Stick Y scales forward and stick X scales right, so (0, 0.5) moves at half strength away
    /// from the viewer. The sum is not normalised, so the stick's deflection still sets the speed.
    /// </summary>
    public static Vector3 ConvertToCameraXZ(this ICameraModule cameraController, Vector2 joystickValue) =>
        cameraController.GetCameraForwardXZ() * joystickValue.Y + cameraController.GetCameraRightXZ() * joystickValue.X;

    public static Ray ScreenPointToRay(this ICameraModule cameraModule, Vector2 screenPoint) =>
        cameraModule.OutputCamera.ScreenPointToRay(screenPoint);

    public static Ray ViewportPointToRay(this ICameraModule cameraModule, Vector2 viewportPoint) =>
        cameraModule.OutputCamera.ViewportPointToRay(viewportPoint);

    public static Vector3 WorldToScreenPoint(this ICameraModule cameraModule, Vector3 worldPoint) =>
        cameraModule.OutputCamera.WorldToScreenPoint(worldPoint);

    /// <summary>
    /// The interface has no synchronous switch by camera reference, so this casts to CameraModule;
    /// another implementation of the interface would throw InvalidCastException.
    /// </summary>
    public static bool SwitchCamera(
        this ICameraModule cameraModule,
        VirtualCamera targetCamera,
        params ICameraProcessor[] processors
    ) => ((CameraModule)cameraModule).SwitchCamera(targetCamera, processors);

    /// <summary>
    /// Normalising after dropping Y keeps a steeply tilted camera from shortening the direction.
    /// </summary>
    private static Vector3 OnGround(Vector3 direction) => Maths.Normalize(direction with { Y = 0 });
}
