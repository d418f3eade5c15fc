using Quarrin.CameraModule.Utils;
using Tolvek.Core.Camera.Api;
using Tolvek.Core.Optional.SceneTouching;
using Tolvek.Engine.World;
using WorldCamera = Tolvek.Engine.World.Camera;

namespace Quarrin.CameraModule.Core;

/// <summary>Keeps the corners of the view over the map: at once while the player drags or zooms, and gliding back when they let go.</summary>
public sealed class CameraBorderProcessor(IInputService inputService, ICameraModule cameraModule) : BaseCameraProcessor
{
    public override void Apply(VirtualCamera targetCamera, ICameraPoints controlPoints)
    {
        if (
            GetFollowTransform(targetCamera) is not { } point
            || targetCamera.Node.Get<CameraBorderDataProvider>()?.Provider is not { } provider
        )
            return;

        var output = cameraModule.OutputCamera;
        if (!output.IsAlive())
            return;

        var checkType = GetBorderCheckType();
        var corners = provider.BorderSettings.ViewportOffset;
        foreach (
            var corner in (OffsetData[])
                [
                    corners.LeftBottomViewportOffset,
                    corners.LeftTopViewportOffset,
                    corners.RightTopViewportOffset,
                    corners.RightBottomViewportOffset,
                ]
        )
            ClampByViewport(corner, point, provider, checkType, output);
    }

    /// <summary>Where a line of a border finds a ground point outside it, and the way back to the line; null when inside.</summary>
    public static Vector3? GetBorderCheckResult(BorderLine line, Vector3 point)
    {
        var origin = line.Origin.Position;
        var d = line.End.Position - origin;
        var v = point - origin;
        if (d.Z * v.X - d.X * v.Z >= 0)
            return null;

        var lengthSquared = d.LengthSquared();
        var projection = d.Length() < float.Epsilon ? Vector3.Zero : d * (Vector3.Dot(v, d) / lengthSquared);
        return projection - v;
    }

    private BorderCheckType GetBorderCheckType() =>
        inputService.Dragged ? BorderCheckType.Hard
        : inputService.IsZoomProcess ? BorderCheckType.Soft
        : BorderCheckType.ReturnToSoft;

    private static void ClampByViewport(
        OffsetData corner,
        Node point,
        ICameraBorderDataProvider provider,
        BorderCheckType checkType,
        WorldCamera output
    )
    {
        var lines = checkType switch
        {
            BorderCheckType.Hard => provider.HardBorders,
            BorderCheckType.Soft or BorderCheckType.ReturnToSoft => provider.SoftBorders,
            _ => throw new ArgumentOutOfRangeException(nameof(checkType)),
        };

        var hit = GetHitPoint(corner, point, output);
        foreach (var line in lines)
        {
            if (GetBorderCheckResult(line, hit) is not { } correction)
                continue;
            point.Position += SmoothVectorToTranslate(correction, checkType, provider.BorderSettings);
            hit = GetHitPoint(corner, point, output);
        }
    }

    /// <summary>
    /// The ground under a corner once the camera has caught up with its control point. The camera trails the point, so the
    /// corner is seen as it stands and then shifted by the camera's lag; without that, every frame of the lag would add the
    /// correction again and the view would overshoot and bounce at the border.
    /// </summary>
    private static Vector3 GetHitPoint(OffsetData corner, Node point, WorldCamera output)
    {
        var centre = GroundPlane.Ground.Cut(output.ViewportPointToRay(new(0.5f, 0.5f)));
        var lag = (point.Position - centre) with { Y = 0 };
        return GroundPlane.Ground.Cut(output.ViewportPointToRay(new(corner.X, corner.Y))) + lag;
    }

    private static Vector3 SmoothVectorToTranslate(Vector3 correction, BorderCheckType checkType, IMapBorderSettings settings) =>
        checkType switch
        {
            BorderCheckType.Hard or BorderCheckType.Soft => correction,
            BorderCheckType.ReturnToSoft => correction * Math.Clamp(settings.ReturnToSoftBorderSpeed * Clock.DeltaTime, 0, 1),
            _ => throw new ArgumentOutOfRangeException(nameof(checkType)),
        };
}
