using Quarrin.Content.Regions;
using Quarrin.Startup.Features;
using Quarrin.Startup.Idle;
using Tolvek.Core.Optional.GameViews;
using Tolvek.Engine.World;

namespace Quarrin.Content.Composition;

/// <summary>The scenes that are shown behind the UI: the empty view, the station, and each region.</summary>
internal static class ViewScenes
{
    public const string Empty = "EmptyView";

    public static void Register()
    {
        Scenes.Register(Empty, () => [Context(Empty)]);
        Scenes.Register("station", () => [Context("station")]);
        foreach (var region in RegionLayout.All)
            Scenes.Register(region.Id, () => [Context(region.Id), RegionView(region)]);
    }

    private static Node Context(string name) =>
        new Node($"{name}Context").With(new SceneContext(), new GameFeaturesViewSceneInstaller(), new IdlePortsInstaller());

    /// <summary>A bare region: its land, its first stages and a camera over the station, until regions have their own scenes.</summary>
    private static Node RegionView(RegionLayout region)
    {
        var scenery = new RegionScenery(region);
        var camera = new Camera();
        var virtualCamera = new VirtualCamera();
        var eye = new Node("RegionCamera").With(camera, virtualCamera);
        camera.Pose = CameraPose.Orbit(Vector3.Zero, RegionLayout.UsualDistance, RegionLayout.CameraPitch);
        return new Node(
            $"{region.Id}View",
            [
                RegionScenery.Sunlight(),
                scenery.Land(),
                .. region.InitialRoads.Select(scenery.Road),
                .. region.Stages.Where(stage => stage.FinishedOrders == 0).Select(scenery.Stage),
                eye,
            ]
        ).With(new GameViewRoot(), new IdleRegionSceneData { regionId = region.Id, camera = virtualCamera });
    }
}
