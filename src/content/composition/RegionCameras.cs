using Quarrin.CameraModule.Components;
using Quarrin.CameraModule.Core;
using Quarrin.CameraModule.Points;
using Quarrin.Content.Regions;
using Tolvek.Core.Camera.Components;
using Tolvek.Engine.World;

namespace Quarrin.Content.Composition;

/// <summary>The cameras of a region: the player's zoom rig, held inside the borders, and a still camera for every named spot.</summary>
internal static class RegionCameras
{
    /// <summary>How far the view trails behind a drag, in seconds.</summary>
    private const float Damping = 0.18f;

    // A drag moves the map by the ground that passed under the pointer, at any pitch.
    private const float DragSpeed = 1;

    private const float ReturnToSoftBorderSpeed = 4;
    private const float SoftBorderInset = 30;
    private const float HardBorderInset = 2;

    /// <summary>The zoom at which the rig stands that far from its point: it runs evenly from the nearest distance to the farthest.</summary>
    public static float ZoomAt(float distance) =>
        Math.Clamp(
            (distance - RegionLayout.NearestDistance) / (RegionLayout.FarthestDistance - RegionLayout.NearestDistance),
            0,
            1
        );

    /// <summary>The camera that the region's row names.</summary>
    public static string CameraOf(RegionLayout region) => $"{region.Id}_camera";

    public static Node Build(RegionLayout region)
    {
        var borders = Borders(region);
        var border = borders.Get<MapCameraBorderProvider>()!;
        return new(
            "Cameras",
            [borders, .. region.Cameras.Select(spot => spot.Name == CameraOf(region) ? Rig(spot, border) : Still(spot))]
        );
    }

    /// <summary>The player's rig at a spot: a point that drags move, and a zoom that mixes three distances.</summary>
    public static Node Rig(CameraSpot spot, MapCameraBorderProvider border)
    {
        var point = new Node($"{spot.Name}_point") { LocalPosition = spot.At.AtHeight(0) }.With(new CameraControlPoint());
        var controlPoint = point.Get<CameraControlPoint>()!;
        float[] distances = [RegionLayout.NearestDistance, RegionLayout.UsualDistance, RegionLayout.FarthestDistance];
        var children = distances.Select(distance => Follower($"{spot.Name}_{distance}", point, distance)).ToArray();
        var mixing = new MixingCamera();
        var zoom = new CameraRigZoomExtension { mixingCamera = mixing, defaultZoomValue = ZoomAt(spot.Distance) };
        var rig = new Node(spot.Name, children).With(
            mixing,
            zoom,
            new CameraRigControlPointProvider { controlPoint = controlPoint },
            new DampingController { cameras = [.. children.Select(child => child.Get<VirtualCamera>()!)] },
            new CameraBorderDataProvider { provider = border },
            new FollowSpeed { modifier = DragSpeed },
            new SetupCameraOnStart
            {
                controlPoint = controlPoint,
                zoom = zoom,
                targetPosition = point.LocalPosition,
                zoomValue = ZoomAt(spot.Distance),
            }
        );
        return new Node($"{spot.Name}_rig", point, rig);
    }

    private static Node Follower(string name, Node point, float distance)
    {
        var pose = CameraPose.Orbit(Vector3.Zero, distance, RegionLayout.CameraPitch);
        return new Node(name) { LocalPosition = point.LocalPosition + pose.Position, LocalRotation = pose.Rotation }.With(
            new VirtualCamera(),
            new CameraFollow
            {
                Target = point,
                Offset = pose.Position,
                Damping = new(Damping, Damping, Damping),
            }
        );
    }

    /// <summary>A camera that looks at its spot from its distance; a focus camera or one that hands its place on to the rig.</summary>
    public static Node Still(CameraSpot spot)
    {
        var at = spot.At.AtHeight(0);
        var pose = CameraPose.Orbit(at, spot.Distance, RegionLayout.CameraPitch);
        var point = new Node($"{spot.Name}_point") { LocalPosition = at }.With(new CameraControlPoint(), new CameraFocusPoint());
        var camera = new Node(spot.Name) { LocalPosition = pose.Position, LocalRotation = pose.Rotation }.With(
            new VirtualCamera(),
            new CameraRigControlPointProvider { controlPoint = point.Get<CameraControlPoint>()! }
        );
        if (spot.IsFocus)
            camera.Add(new CameraRigFocusZoom { zoomValue = ZoomAt(spot.Distance) });
        else
            camera.Add(new CameraRigFixedZoomProvider { zoomValue = ZoomAt(spot.Distance) });
        return new Node($"{spot.Name}_spot", point, camera);
    }

    /// <summary>The view may be dragged to the edge of the land, and glides back to a little inside it.</summary>
    private static Node Borders(RegionLayout region) =>
        Borders(region.Id, region.Borders, (region.Plan.Min + region.Plan.Max) / 2);

    /// <summary>The view may be dragged to the edge of the corners, and glides back to a little inside them.</summary>
    public static Node Borders(string id, IReadOnlyList<Vector2> borders, Vector2 centre)
    {
        var soft = Corners("soft", id, borders, centre, SoftBorderInset);
        var hard = Corners("hard", id, borders, centre, HardBorderInset);
        var corners = new ViewportOffset(new(0, 0), new(0, 1), new(1, 0), new(1, 1));
        return new Node("Borders", [.. soft, .. hard]).With(
            new MapCameraBorderProvider
            {
                borderSettings = new(ReturnToSoftBorderSpeed, corners),
                borderParameters = new() { SoftBorderPoints = soft, HardBorderPoints = hard },
            }
        );
    }

    private static List<Node> Corners(string kind, string id, IReadOnlyList<Vector2> borders, Vector2 centre, float inset) =>
        [
            .. borders.Select(
                (corner, i) =>
                    new Node($"{id}_{kind}_border_{i}")
                    {
                        LocalPosition = (
                            corner + inset * new Vector2(MathF.Sign(centre.X - corner.X), MathF.Sign(centre.Y - corner.Y))
                        ).AtHeight(0),
                    }
            ),
        ];
}
