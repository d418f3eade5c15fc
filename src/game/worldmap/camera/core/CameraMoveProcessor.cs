using Quarrin.CameraModule.Utils;
using Tolvek.Core.Camera.Api;
using Tolvek.Core.Optional.SceneTouching;
using Tolvek.Engine.World;

namespace Quarrin.CameraModule.Core;

/// <summary>Drags the map: the control point moves against the finger while a drag lasts, by the ground it passed over.</summary>
public sealed class CameraMoveProcessor(IInputService inputService, ICameraModule cameraModule) : BaseCameraProcessor
{
    private readonly ISpaceCaster _spaceCaster = new PlaneCaster(Vector3.UnitY, 0, cameraModule);

    public override void Apply(VirtualCamera targetCamera, ICameraPoints controlPoints)
    {
        if (GetFollowTransform(targetCamera) is not { } point || !inputService.Dragged)
            return;

        var current = inputService.Position;
        var previous = current - inputService.DeltaPosition;
        var translation = -GetWorldDelta(current, previous);
        if (GetFollowSpeedModifier(targetCamera) is { } speed)
            translation *= speed.Modifier;
        point.Position += translation;
    }

    /// <summary>
    /// How far the ground under the pointer moved: the map moves back by just that, so that the ground the pointer took hold of
    /// stays under it, up the screen as well as across it.
    /// </summary>
    private Vector3 GetWorldDelta(Vector2 current, Vector2 previous) =>
        (_spaceCaster.GetWorldPoint(current) - _spaceCaster.GetWorldPoint(previous)) with
        {
            Y = 0,
        };
}
