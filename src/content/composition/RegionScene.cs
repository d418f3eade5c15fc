using Quarrin.Cinematics;
using Quarrin.Content.Models;
using Quarrin.Content.Regions;
using Quarrin.DrawMapIconsFeature;
using Quarrin.DynamicContentFeature;
using Quarrin.ViewLayer.ViewModelsLayer.EventPass;
using Quarrin.ViewLayer.ViewModelsLayer.RegionViewModels;
using Quarrin.ViewLayer.ViewModelsLayer.StationOnMapViewModels;
using Quarrin.ViewLayer.ViewModelsLayer.TownsViewModels;
using Quarrin.Views.Orders;
using Quarrin.Views.ViewModels;
using Tolvek.Core.Optional.GameViews;
using Tolvek.Core.Optional.SceneTouching;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.Content.Composition;

/// <summary>What a region's scene shows and offers, all derived from its data file.</summary>
internal static class RegionScene
{
    private const float TownNameHeight = 10;
    private const float DealsSpotHeight = 7;

    /// <summary>
    /// The root of the region's view: land, track, sites, cameras, towns, the station, the points of its orders and its
    /// cut-scenes, whose button stands on <paramref name="cutsceneControls"/>.
    /// </summary>
    public static Node View(RegionLayout region, Node cutsceneControls)
    {
        var scenery = new RegionScenery(region);
        var cameras = RegionCameras.Build(region);
        // The stages, roads and trees are loaded into it as the story stands, when the region is entered.
        var dynamicRoot = new Node($"{region.Id}_dynamic_map_root");
        var camera = cameras.Find(RegionCameras.CameraOf(region))!.Get<VirtualCamera>()!;
        var land = scenery.Land();
        var signals = new CinematicSignalListener();
        var opening = RegionCutscenes.Opening(region, cutsceneControls, signals);
        var final = RegionCutscenes.Final(region, cutsceneControls, signals);
        return new Node(
            $"{region.Id}View",
            [
                RegionScenery.Sunlight(),
                land.With(QualityScenery.Smoke(land)),
                dynamicRoot,
                cameras,
                Towns(region),
                Station(region),
                Points(region),
                TrainViews.MapTrains(),
                new Node($"{region.Id}_view_root").With(new DynamicViewRoot()),
                opening,
                final,
                .. EventPieces(region),
            ]
        ).With(
            new GameViewRoot(),
            signals,
            new RegionSceneDataViewModel
            {
                region = region.Id,
                sceneMainCamera = camera,
                dynamicMapRoot = dynamicRoot,
                initialCutscene = opening.Require<TimelineDirector>(),
                finalCutscene = final.Require<TimelineDirector>(),
            }
        );
    }

    private static Node Towns(RegionLayout region) =>
        new Node(
            $"{region.Id}_towns",
            [
                .. region.NamedTowns.Select(
                    (town, i) =>
                        new Node($"{region.Id}_town_{i}") { LocalPosition = town.At.AtHeight(TownNameHeight) }.With(
                            new TownViewModel { _id = town.NameKey! },
                            new IconWorldViewModel()
                        )
                ),
            ]
        ).With(new TownsHolder());

    private static Node Station(RegionLayout region)
    {
        var station = new StationMapObject();
        var node = new Node($"{region.Id}_station").With(
            station,
            BoxCollider.Around(RegionLayout.StationTapBox),
            new SceneObjectTouchHandler(),
            new IconWorldViewModel()
        );
        // A followed train that runs into the shed on its way home ends the observation.
        var shed = new Node($"{region.Id}_shed") { Layer = RegionLayout.ShedLayer }.With(
            new BoxCollider
            {
                Center = RegionLayout.Shed.Center,
                Size = RegionLayout.Shed.Size,
                IsTrigger = true,
            }
        );
        return new Node($"{region.Id}_stations", node, shed).With(new MapStationVisualHolder { stationObjects = [station] });
    }

    /// <summary>An event region's deals spot, whose tap and icon open the event's deals, and the event's train.</summary>
    private static IEnumerable<Node> EventPieces(RegionLayout region)
    {
        if (region.Plan.DealsAt is { } at)
        {
            var touch = new SceneObjectTouchHandler();
            var spot = new Node($"{region.Id}_deals") { LocalPosition = at.AtHeight(DealsSpotHeight) };
            yield return spot.With(
                new EventPassDealsMapEntryPoint { point = spot, touchHandler = touch },
                touch,
                BoxCollider.Around(new Bounds(Vector3.Zero, new(10, 8, 10))),
                new IconWorldViewModel()
            );
        }
        if (region.Plan.EventTrain)
            yield return new Node($"{region.Id}_event_train").With(new EventTrainActivator());
    }

    /// <summary>Where each order appears: a tap target and the anchor of its icon, both named by the point.</summary>
    private static Node Points(RegionLayout region) => new($"{region.Id}_points", [.. region.Points.Select(Point)]);

    /// <summary>Taps on the point reach its order only while an order holds it.</summary>
    private static Node Point(MapPoint point)
    {
        var order = new OrderViewModel();
        var touch = new SceneObjectTouchHandler();
        touch.onObjectClick.AddListener(order.SelectOrderClicked);
        var tap = BoxCollider.Around(point.TapBox with { Center = point.TapBox.Center - point.IconAnchor });
        return new Node(point.Id) { LocalPosition = point.IconAnchor }
            .With(order, touch, tap, new IconWorldViewModel())
            .Bind<bool>(nameof(OrderViewModel.IsAvailable), available => tap.Enabled = available);
    }
}
