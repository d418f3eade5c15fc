/*
 * Gives Scenes a builder for each scene name instead of finished nodes. Every builder returns an
 * array of root nodes with the context first, and the station and region builders add their own
 * interface installers to that context.
 */
using Quarrin.Content.Models;
using Quarrin.Content.Regions;
using Quarrin.Startup.Features;
using Quarrin.ViewModels.Stations;
using Quarrin.Views.Installers;
using Tolvek.Core.Optional.GameViews;

namespace Quarrin.Content.Composition;

/// <summary>The scenes that are shown behind the UI: the empty view, the station, the locomotive depot, and each region.</summary>
internal static class ViewScenes
{
    public const string Empty = "EmptyView";

    public static void Register()
    {
        Scenes.Register(Empty, () => [Context(Empty)]);
        Scenes.Register(StationScene.Name, Station);
        Scenes.Register(DepotViews.SceneName, () => [Context(DepotViews.SceneName), DepotViews.View()]);
        foreach (var region in RegionLayout.All)
            Scenes.Register(region.Id, () => Region(region));
    }

    private static Node[] Station()
    {
        // The view is built first because the installer needs the very view model that sits on the
        // view's CloseBuildingMode node.
        var view = StationScene.View();
        var installer = new StationSceneUIInstaller
        {
            colliderToCloseBuildingModeViewModel = view.GetInChildren<ColliderToCloseBuildingModeViewModel>(
                includeInactive: true
            )!,
        };
        return [Context(StationScene.Name).With(StationTrainViews.Installer(), installer), view, StationScene.Overlay()];
    }

    private static Node[] Region(RegionLayout region)
    {
        // One controls node serves both cut-scenes: their timelines in the view switch it on 0.5
        // seconds in, while the node itself is returned as a root beside the view.
        var controls = RegionCutscenes.Controls(region);
        var view = RegionScene.View(region, controls);
        return [Context(region.Id).With(new GameSceneUIInstaller()), view, controls];
    }

    private static Node Context(string name) =>
        new Node($"{name}Context").With(new SceneContext(), new GameFeaturesViewSceneInstaller(), new GameViewRoot());
}
