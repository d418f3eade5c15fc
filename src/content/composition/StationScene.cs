using Quarrin.CameraModule.Components;
using Quarrin.CameraModule.Core;
using Quarrin.CameraModule.States;
using Quarrin.CameraModule.States.StatesData;
using Quarrin.Content.Models;
using Quarrin.Content.Regions;
using Quarrin.DrawMapIconsFeature;
using Quarrin.StationReward;
using Quarrin.ViewModels.Stations;
using Quarrin.Views.Providers.Vfx;
using Tolvek.Core.Optional.GameViews;
using Tolvek.Core.Optional.SceneTouching;
using Tolvek.Engine.World;

namespace Quarrin.Content.Composition;

/// <summary>The player's station: twelve sectors on a yard beside the tracks, with a camera for the yard and one for each sector.</summary>
internal static class StationScene
{
    public const string Name = "station";

    private const int Columns = 4;
    private const int Rows = 3;
    private const float Spacing = 13;
    private const float OverviewDistance = 122;
    private const float SectorFocusDistance = 70;
    private const float TrackZ = -(Rows * Spacing / 2) - 6;

    /// <summary>Where the station's trains come in and leave, out of sight at either side.</summary>
    private const float TrackEnd = 135;

    private static readonly Bounds SectorTapBox = Bounds.Between(new(-5.5f, 0, -5.5f), new(5.5f, 1, 5.5f));

    /// <summary>Sector 1 stands at the back on the left; the numbers run along the rows.</summary>
    public static Vector2 SectorAt(int number)
    {
        var column = (number - 1) % Columns;
        var row = (number - 1) / Columns;
        return new((column - (Columns - 1) / 2f) * Spacing, ((Rows - 1) / 2f - row) * Spacing);
    }

    public static IEnumerable<string> SectorIds =>
        Enumerable.Range(1, Columns * Rows).Select(number => $"station_sector_{number}");

    public static Node View()
    {
        var sectors = Enumerable.Range(1, Columns * Rows).Select(Sector).ToArray();
        return new Node(
            "stationView",
            [
                RegionScenery.Sunlight(),
                StationGrounds.Land(Columns * Spacing / 2, Rows * Spacing / 2),
                StationGrounds.Yard(Columns * Spacing / 2, Rows * Spacing / 2),
                StationGrounds.Platform(TrackZ, Columns * Spacing / 2),
                StationGrounds.Tracks(-TrackEnd, TrackEnd, TrackZ, TrackZ - 4),
                QualityScenery.StationGreenery(Columns * Spacing / 2, Rows * Spacing / 2),
                Cameras(),
                new Node("Sectors", sectors).With(new StationSectorVisualHolder()),
                RewardSpots(),
                StationTrainViews.Tracks(
                    (new(-TrackEnd, 0, TrackZ), new(TrackEnd, 0, TrackZ)),
                    (new(TrackEnd, 0, TrackZ - 4), new(-TrackEnd, 0, TrackZ - 4))
                ),
                new Node("StationVfx").With(new StationVfxProvider()),
                CloseBuildingMode(),
            ]
        ).With(new GameViewRoot());
    }

    /// <summary>The icons over the sectors and gifts, and the flights from them into the HUD.</summary>
    public static Node Overlay() => Screens.Station.StationIconsLayer.Build();

    private static Node Sector(int number)
    {
        var id = $"station_sector_{number}";
        var at = SectorAt(number).AtHeight(0);
        var root = new Node("Root");
        var sector = new SectorViewModel
        {
            _id = id,
            _root = root,
            _uiPointTransform = new Node("IconPoint") { LocalPosition = new(0, 4, 0) },
        };
        sector._uiPointTransformFactory = sector._uiPointTransformBuilding = sector._uiPointTransform;
        // The selected building's panel hangs in front of its lot, so that the building stays in view.
        sector._uiPointTransformSelected = new Node("SelectedIconPoint") { LocalPosition = new(0, 0, -5.5f) };
        sector._uiPointTransformEmpty = new Node("EmptyIconPoint") { LocalPosition = new(0, 2, 0) };
        var touch = new SceneObjectTouchHandler();
        // While a building is being moved, a tap on a sector chooses where it goes.
        touch.onObjectClick.AddListener(() =>
        {
            if (sector.ShowReplaceMode)
                sector.SelectToReplaceClicked();
            else
                sector.SelectSectorClicked();
        });
        var anchor = new Node("IconAnchor").With(new SectorIconAnchor { sector = sector });
        var lot = StationGrounds.Lot(11.5f);
        var node = new Node(
            id,
            [lot, root, sector._uiPointTransform, sector._uiPointTransformEmpty, sector._uiPointTransformSelected, anchor]
        )
        {
            LocalPosition = at,
        };
        anchor.With(new IconWorldViewModel { _view = node });
        return node.With(sector, BoxCollider.Around(SectorTapBox), touch);
    }

    /// <summary>The ground around and between the sectors: a press there leaves the edit mode. The sectors stand above it and win.</summary>
    private static Node CloseBuildingMode()
    {
        var close = new ColliderToCloseBuildingModeViewModel();
        var touch = new SceneObjectTouchHandler();
        touch.onObjectClick.AddListener(close.GoToDefaultModeFromClosingHandlerClicked);
        var ground = new BoxCollider { Center = new(0, -0.4f, 0), Size = new(160, 0.2f, 130) };
        return new Node("CloseBuildingMode").With(close, ground, touch);
    }

    /// <summary>Where gifts appear: on the verge between the yard and the tracks, and at the yard's far corners.</summary>
    private static Node RewardSpots()
    {
        Vector3[] places =
        [
            new(-22, 0, TrackZ + 3.2f),
            new(-4, 0, TrackZ + 3.2f),
            new(14, 0, TrackZ + 3.2f),
            new(30, 0, TrackZ + 3.2f),
            new(-Columns * Spacing / 2 - 4, 0, 8),
            new(Columns * Spacing / 2 + 4, 0, 8),
        ];
        var spots = places.Select(
            (place, index) =>
            {
                var spot = new Node($"station_reward_spot_{index + 1}") { LocalPosition = place };
                return spot.With(new StationRewardViewModel { _uiPointTransform = spot }, new IconWorldViewModel());
            }
        );
        var area = new Node("RewardArea") { LocalPosition = new(0, 0, -6) };
        // The box is only measured, never picked, so it must not catch the player's taps.
        var box = new BoxCollider { Size = new(Columns * Spacing + 24, 10, Rows * Spacing + 30), Enabled = false };
        area.With(box, new StationRewardBounds { _collider = box });
        return new Node("RewardSpots", [.. spots, area]).With(new StationRewardVisualHolder());
    }

    private static Node Cameras()
    {
        // The borders lie far enough beyond the yard that a focused sector, even one at a corner, can stand in the middle of the view.
        var min = new Vector2(-Columns * Spacing / 2 - 66, TrackZ - 45);
        var max = new Vector2(Columns * Spacing / 2 + 66, Rows * Spacing / 2 + 62);
        var borders = RegionCameras.Borders(Name, [min, new(min.X, max.Y), max, new(max.X, min.Y)], Vector2.Zero);
        var border = borders.Get<MapCameraBorderProvider>()!;
        var overview = new CameraSpot(StationCameraState.CameraName, new(-3, -5), OverviewDistance, IsFocus: false);
        var rig = RegionCameras.Rig(overview, border);
        rig.Find(StationCameraState.CameraName)!
            .With(
                new StationCameraDefaultData
                {
                    defaultCameraData = new StationCameraData(overview.At.AtHeight(0), RegionCameras.ZoomAt(OverviewDistance)),
                }
            );
        return new Node(
            "Cameras",
            [
                borders,
                rig,
                RegionCameras.Still(new("StationFocusPoint", overview.At, OverviewDistance, IsFocus: true)),
                .. Enumerable
                    .Range(1, Columns * Rows)
                    .Select(number =>
                        RegionCameras.Still(new($"station_sector_{number}", SectorAt(number), SectorFocusDistance, IsFocus: true))
                    ),
            ]
        );
    }
}
