using Quarrin.CameraModule.Utils;
using Tolvek.Core.Camera.Api;
using Tolvek.Core.Optional.SceneTouching;
using Tolvek.Engine.World;

namespace Quarrin.CameraModule.Core;

/// <summary>Drags the map: the control point moves against the finger while a drag lasts.</summary>
public sealed class CameraMoveProcessor(IInputService inputService, ICameraModule cameraModule) : BaseCameraProcessor
{
    private readonly ISpaceCaster _spaceCaster = new PlaneCaster(Vector3.UnitY, 0, cameraModule);

    public override void Apply(VirtualCamera targetCamera, ICameraPoints controlPoints)
    {
        if (GetFollowTransform(targetCamera) is not { } point || !inputService.Dragged)
            return;

        var current = inputService.Position;
        var previous = current - inputService.DeltaPosition;
        var translation = -GetWorldDelta(current, previous, cameraModule.OutputCamera.Node.Position);
        if (GetFollowSpeedModifier(targetCamera) is { } speed)
            translation *= speed.Modifier;
        point.Position += translation;
    }

    private Vector3 GetWorldDelta(Vector2 current, Vector2 previous, Vector3 eye)
    {
        var delta = Leg(_spaceCaster.GetWorldPoint(current)) - Leg(_spaceCaster.GetWorldPoint(previous));
        return delta with { Y = 0 };

        // The ground point's distance, shortened by the angle of its line of sight from the vertical.
        Vector3 Leg(Vector3 ground)
        {
            var toEye = eye - ground;
            var distance = toEye.Length();
            var cos = distance < 1e-15f ? 1 : Math.Clamp(toEye.Y / distance, -1, 1);
            var direction = distance <= 0.00001f ? Vector3.Zero : -toEye / distance;
            return distance * cos * direction;
        }
    }
}
