using CustomTimelines.DayNightCircle;
using Quarrin.Cinematics;
using Quarrin.Content.Regions;
using Quarrin.Content.Sounds;
using Timeline.Animations;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.Content.Composition;

/// <summary>
/// A region's two cut-scenes: on the first arrival a flight out of the dawn down to the player's view, and on its completion a
/// wide circle over what was built through a golden hour. Each hides the interface while it runs, shows its speed-up button, and
/// leaves the sun and the air as the region has them.
/// </summary>
internal static class RegionCutscenes
{
    public const double OpeningSeconds = 8;
    public const double FinalSeconds = 7;

    /// <summary>How much faster a cut-scene plays once its button is pressed.</summary>
    public const float SpeedUp = 3;

    private const double ControlsDelay = 0.5;
    private const double HandOver = 1.5;
    private static readonly Vector3 SunAtRest = new(47, 38, 0);
    private static readonly Color DawnSun = new(0.75f, 0.42f, 0.22f);
    private static readonly Color DawnAir = new(0.30f, 0.32f, 0.45f);
    private static readonly Color GoldenSun = new(0.80f, 0.55f, 0.28f);
    private static readonly Color GoldenAir = new(0.62f, 0.55f, 0.50f);

    public static string OpeningId(RegionLayout region) => $"{region.Id}_opening_cutscene";

    public static string FinalId(RegionLayout region) => $"{region.Id}_final_cutscene";

    /// <summary>The speed-up button, on a page of its own: the interface roots are hidden while a cut-scene runs.</summary>
    public static Node Controls(RegionLayout region) =>
        Page(
                $"{region.Id}_cutscene_controls",
                95,
                ActionButton("cutscene_speed_up", Tone.Act)
                    .OnClick(nameof(CinematicSpeedUpViewModel.SetCinematicSpeedClicked))
                    .Anchor(Place.BottomRight, 48, 40)
            )
            .With(new CinematicSpeedUpViewModel { _speed = SpeedUp })
            .Hidden();

    /// <summary>From high in the west at dawn, over the region's middle, down to where the player's own camera stands.</summary>
    public static Node Opening(RegionLayout region, Node controls, CinematicSignalListener listener)
    {
        var (at, rest) = PlayerView(region);
        var middle = Middle(region);
        return Flight(
            OpeningId(region),
            OpeningSeconds,
            [at + new Vector3(-170, 150, -50), at + new Vector3(-60, 125, -150), at + new Vector3(70, 100, -120), rest],
            [middle + new Vector3(-70, 0, 50), middle, at, at],
            controls,
            listener,
            new DirectionalLightTrack().Clip(
                0,
                OpeningSeconds - HandOver,
                new AnimateDirectionalLightPosition
                {
                    rotationCurveX = Curve.EaseInOut(0, 8, 1, SunAtRest.X),
                    rotationCurveY = Curve.EaseInOut(0, 75, 1, SunAtRest.Y),
                    rotationCurveZ = Curve.Constant(0, 1, SunAtRest.Z),
                    intensityCurve = Curve.EaseInOut(0, 0.35f, 1, 1),
                    colorGradient = new(DawnSun, Sun.Daylight),
                }
            ),
            new AmbientColorTrack().Clip(
                0,
                OpeningSeconds - HandOver,
                new AmbientColorClip { colorCurve = new(DawnAir, Lighting.DaylightAmbient) }
            )
        );
    }

    /// <summary>Round the region at a height, through an evening light and back into the day, home to the player's view.</summary>
    public static Node Final(RegionLayout region, Node controls, CinematicSignalListener listener)
    {
        var (at, rest) = PlayerView(region);
        var middle = Middle(region);
        return Flight(
            FinalId(region),
            FinalSeconds,
            [
                rest,
                at + new Vector3(110, 130, -90),
                middle + new Vector3(140, 160, 60),
                middle + new Vector3(-140, 150, 40),
                at + new Vector3(-100, 120, -100),
                rest,
            ],
            [at, middle, middle + new Vector3(0, 0, 40), middle, at, at],
            controls,
            listener,
            new DirectionalLightTrack().Clip(
                0,
                FinalSeconds - HandOver,
                new AnimateDirectionalLightPosition
                {
                    rotationCurveX = Curve.Polyline((0, SunAtRest.X), (0.5f, 22), (1, SunAtRest.X)),
                    rotationCurveY = Curve.Polyline((0, SunAtRest.Y), (0.5f, -30), (1, SunAtRest.Y)),
                    rotationCurveZ = Curve.Constant(0, 1, SunAtRest.Z),
                    intensityCurve = Curve.Polyline((0, 1), (0.5f, 0.7f), (1, 1)),
                    colorGradient = new((0, Sun.Daylight), (0.5f, GoldenSun), (1, Sun.Daylight)),
                }
            ),
            new AmbientColorTrack().Clip(
                0,
                FinalSeconds - HandOver,
                new AmbientColorClip
                {
                    colorCurve = new((0, Lighting.DaylightAmbient), (0.5f, GoldenAir), (1, Lighting.DaylightAmbient)),
                }
            )
        );
    }

    /// <summary>
    /// One camera along a curve, turned towards a mark that moves along another. The camera is never switched on, so it never
    /// takes the picture by itself; the timeline shows it through the map camera, and hands back to the player's view at the end.
    /// </summary>
    private static Node Flight(
        string id,
        double seconds,
        Vector3[] path,
        Vector3[] marks,
        Node controls,
        CinematicSignalListener listener,
        params TimelineTrack[] light
    )
    {
        var pathPoints = Points($"{id}_path", path);
        var markPoints = Points($"{id}_mark", marks);
        var mark = new Node($"{id}_look") { LocalPosition = marks[0] };
        var camera = new VirtualCamera { LookAt = mark, Enabled = false };
        var flyer = new Node($"{id}_camera") { LocalPosition = path[0] }.With(camera);
        var timeline = new TimelineAsset([
            new DisableUIAnimationTrack { postPlaybackState = PostPlaybackState.Active }.During(0, seconds),
            new DisableMapIconsAnimationTrack { postPlaybackState = PostPlaybackState.Revert }.During(0, seconds),
            new ActivationTrack(controls) { ActiveAfterwards = false }.During(ControlsDelay, seconds - ControlsDelay),
            Along(flyer, pathPoints).During(0, seconds),
            Along(mark, markPoints).During(0, seconds),
            new CameraTrack().Shot(0, seconds, camera, easeOut: HandOver),
            new PostAudioEventAnimationTrack(flyer) { audioEvent = SoundEvents.TrainWhistle }.At(1, 1),
            .. light,
        ]).Marker(seconds, listener.EndTimeline);
        return new Node(id, [flyer, mark, .. pathPoints, .. markPoints]).With(new TimelineDirector(timeline));
    }

    private static BezierMovingAnimationTrack Along(Node target, Node[] points) =>
        new(target)
        {
            StartMovingFromCurrentPosition = false,
            bezierPoint0 = points.ElementAtOrDefault(0),
            bezierPoint1 = points.ElementAtOrDefault(1),
            bezierPoint2 = points.ElementAtOrDefault(2),
            bezierPoint3 = points.ElementAtOrDefault(3),
            bezierPoint4 = points.ElementAtOrDefault(4),
            bezierPoint5 = points.ElementAtOrDefault(5),
            bezierPoint6 = points.ElementAtOrDefault(6),
            bezierPoint7 = points.ElementAtOrDefault(7),
            bezierPoint8 = points.ElementAtOrDefault(8),
            bezierPoint9 = points.ElementAtOrDefault(9),
        };

    private static Node[] Points(string name, Vector3[] at) =>
        [.. at.Select((point, i) => new Node($"{name}_{i}") { LocalPosition = point })];

    /// <summary>The ground point of the player's camera, and where that camera stands over it.</summary>
    private static (Vector3 At, Vector3 Camera) PlayerView(RegionLayout region)
    {
        var spot = region.Cameras.First(spot => spot.Name == RegionCameras.CameraOf(region));
        var at = spot.At.AtHeight(0);
        return (at, CameraPose.Orbit(at, spot.Distance, RegionLayout.CameraPitch).Position);
    }

    private static Vector3 Middle(RegionLayout region) => ((region.Plan.Min + region.Plan.Max) / 2).AtHeight(0);
}
