using Quarrin.Content.Models;
using Quarrin.Content.Regions;
using Quarrin.Startup.Features;
using Quarrin.Startup.Idle;
using Tolvek.Core.Optional.GameViews;

namespace Quarrin.Content.Composition;

/// <summary>The scenes that are shown behind the UI: the empty view, the station, the locomotive depot, and each region.</summary>
internal static class ViewScenes
{
    public const string Empty = "EmptyView";

    public static void Register()
    {
        Scenes.Register(Empty, () => [Context(Empty)]);
        Scenes.Register(
            StationScene.Name,
            () => [Context(StationScene.Name).With(StationTrainViews.Installer()), StationScene.View(), StationScene.Overlay()]
        );
        Scenes.Register(DepotViews.SceneName, () => [Context(DepotViews.SceneName), DepotViews.View()]);
        foreach (var region in RegionLayout.All)
            Scenes.Register(region.Id, () => [Context(region.Id).With(RegionScene.Installer()), RegionScene.View(region)]);
    }

    private static Node Context(string name) =>
        new Node($"{name}Context").With(
            new SceneContext(),
            new GameFeaturesViewSceneInstaller(),
            new IdlePortsInstaller(),
            new GameViewRoot()
        );
}
