/*
 * Builds node trees for the depot scene, the locomotives shown in it and the two sorts of loot
 * chest. Register hands the asset registry a factory per locomotive id and per chest kind, and
 * View builds the shed with an empty dynamic root. A locomotive's template holds two separate
 * trees, one for the upgrade turn and one for the arrival from a chest, with a view component for
 * each on their common parent. The methods share the turntable's height and the camera angles, so
 * a change to those constants moves the models, keyframes and cameras together.
 */
using Quarrin.Content.Models.Kit;
using Quarrin.DynamicContentFeature;
using Quarrin.Model;
using Quarrin.Trains.Depot;
using Tolvek.Core.Optional.GameViews;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;
using static Quarrin.Content.Models.Kit.Paints;

namespace Quarrin.Content.Models;

/// <summary>
/// The locomotive depot: a shed with a turntable on which the selected locomotive stands, and each locomotive's model for it
/// under the path that its row names.
/// </summary>
public static class DepotViews
{
    public const string SceneName = "depot";
    /// <summary>
    /// Register appends the locomotive's id to this, so it has to keep its closing slash.
    /// </summary>
    public const string LocomotivePath = "Depot/Locomotives/";
    public const string ChestPath = "Depot/Chests/";

    /// <summary>The view root whose id the locomotive rows list among theirs.</summary>
    public const string ViewRootId = "depot";

    private const float TurntableRadius = 4.2f;
    /// <summary>
    /// Models rest at this height, and the clips repeat it in their keys because they set whole
    /// positions, not offsets.
    /// </summary>
    private const float TurntableTop = 0.35f;

    /// <summary>Seen from the front on the left, so that the locomotive stands left of the info window.</summary>
    private const float CameraYaw = 232;

    /// <summary>
    /// In degrees, like the yaw; Camera applies both to the shots it makes.
    /// </summary>
    private const float CameraPitch = 14;

    /// <summary>
    /// Only the yaw goes in, so the vector stays level however the cameras are pitched. At 232
    /// degrees it is about (-0.62, 0, 0.79).
    /// </summary>
    private static readonly Vector3 CameraRight = Vector3.Transform(
        Vector3.UnitX,
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(CameraYaw), 0, 0)
    );

    /// <summary>
    /// Registers factories, not finished nodes, so a tree is built when its factory is called. The
    /// loop variables are new on each pass, which lets each factory keep its own id or kind.
    /// </summary>
    public static void Register()
    {
        foreach (var id in RollingStock.LocomotiveIds)
            Assets.RegisterTemplate(LocomotivePath + id, () => Locomotive(id));
        // The enum member's name ends the path, so renaming a member changes where its chest is
        // found. A kind added to the enum gets a locomotive chest unless it is named in the test
        // below.
        foreach (var kind in Enum.GetValues<ChestKind>())
            Assets.RegisterTemplate(
                ChestPath + kind,
                () => kind is ChestKind.SmallDetails or ChestKind.BigDetails ? DetailsChest(kind) : LocomotiveChest(kind)
            );
    }

    /// <summary>A chest of locomotives on the turntable; the loot box's own screens play it.</summary>
    private static Node LocomotiveChest(ChestKind kind)
    {
        var chest = Chests.Build(kind);
        chest.LocalPosition = new(0, TurntableTop, 0);
        return new Node($"{kind} chest", chest, Camera("ChestCamera", new(0, 0.9f, 0), 13));
    }

    /// <summary>A chest of parts that drops onto the turntable, bobs while it waits, shakes and opens.</summary>
    private static Node DetailsChest(ChestKind kind)
    {
        // The chest from Chests.Build must contain a node called "Lid", which the fall and open
        // clips turn.
        var chest = Chests.Build(kind);
        var lid = chest.Find("Lid")!;
        var rest = new Vector3(0, TurntableTop, 0);
        // Starts hidden and is handed to the view below. The timelines hang beside it, not under
        // it, so hiding the model does not hide them too.
        var model = new Node("Model", chest).Hidden();
        var camera = Camera("ChestCamera", new(0, 0.9f, 0), 13);
        var timelines = new Node("Timelines");
        // Wraps one clip, starting at time 0, in a director on its own named node under Timelines,
        // and returns the director for the view to hold.
        TimelineDirector Play(string name, AnimationClip clip)
        {
            var director = new TimelineDirector(new TimelineAsset(new AnimationTrack().Play(0, clip)));
            new Node(name).With(director).SetParent(timelines);
            return director;
        }
        // Drops the chest 7 units in 0.55 seconds. The single lid key shuts the lid, which the
        // open clip may have left at -110 degrees from an earlier run.
        var fall = Play(
            "Fall",
            new AnimationClip("Fall")
                .Move(chest, (0, rest + new Vector3(0, 7, 0)), (0.55f, rest, Ease.In))
                .Rotate(lid, (0, Vector3.Zero))
        );
        // Swells to 1.12 and ends at scale 1 again, so the clips that follow start from the
        // chest's normal size.
        var show = Play("Show", new AnimationClip("Show").Scale(chest, (0, 1), (0.15f, 1.12f, Ease.Out), (0.4f, 1, Ease.InOut)));
        // Rocks the whole chest about z by 6, -6 and then 4 degrees, and ends upright so that the
        // lid opens on a level chest.
        var wobble = Play(
            "IdleBeforeOpen",
            new AnimationClip("IdleBeforeOpen").Rotate(
                chest,
                (0, Vector3.Zero),
                (0.15f, new(0, 0, 6)),
                (0.3f, new(0, 0, -6)),
                (0.45f, new(0, 0, 4)),
                (0.6f, Vector3.Zero)
            )
        );
        var open = Play("Open", new AnimationClip("Open").Rotate(lid, (0, Vector3.Zero), (0.5f, new(-110, 0, 0), Ease.Out)));
        // Starts and ends at the rest position, where the fall also ends, so neither the change
        // from falling to bobbing nor the wrap after 1.8 seconds makes a jump.
        var idle = Play(
            "Idle",
            new AnimationClip("Idle").Looping().Move(chest, (0, rest), (0.9f, rest + new Vector3(0, 0.15f, 0)), (1.8f, rest))
        );
        idle.WrapMode = TimelineWrapMode.Loop;
        return new Node($"{kind} chest", model, camera, timelines).With(
            new DetailsLootBoxView
            {
                _model = model,
                _camera = camera.Require<VirtualCamera>(),
                _fallTimeline = fall,
                _showTimeline = show,
                _idleBeforeOpenTimeline = wobble,
                _openTimeline = open,
                _idleTimeline = idle,
            }
        );
    }

    /// <summary>
    /// No locomotive is placed here; the node with the dynamic view root is left empty for them.
    /// The camera stands 19 units off, for a view of the shed as a whole.
    /// </summary>
    public static Node View() =>
        new Node(
            "depotView",
            [
                new Node("Sun") { LocalEuler = new(52, 120, 0) }.With(new Sun()),
                Shed(),
                Camera(Constants.Camera.UpgradeLocomotiveCamera, new(0, 1.6f, 0), 19),
                new Node(ViewRootId).With(new DynamicViewRoot()),
            ]
        ).With(new GameViewRoot());

    /// <summary>The model of one locomotive on the turntable, with its cameras and the turn it makes after an upgrade.</summary>
    private static Node Locomotive(string id)
    {
        // Arrival fetches a car of its own for the same id, because the two trees pose and animate
        // their models separately.
        var car = RollingStock.Locomotive(id);
        var length = RollingStock.LengthOf(id);
        var model = new Node("Model", car.Body) { LocalPosition = new(0, TurntableTop, 0) };
        var glow = Sparkle();
        glow.LocalPosition = new(0, TurntableTop + 1.2f, 0);
        // Off to the camera's right, so that the locomotive stands clear of the window on the right.
        var focus = new Node("Focus") { LocalPosition = new Vector3(0, 1.4f, 0) + CameraRight * (1.2f + length * 0.35f) };
        // A locomotive's car must come with smoke, since a null here would throw. It is switched
        // off while the engine stands in the shed.
        car.Smoke!.Enabled = false;
        // Longer engines are seen from further away and pushed further right. A length of 6 gives
        // a distance of 22.2 and a focus 3.3 to the right.
        var distance = 9 + length * 2.2f;
        // Both cameras start in the same pose, and the state component below receives them as
        // separate cameras.
        var phone = Camera("PhoneCamera", focus.LocalPosition, distance, focus);
        var tablet = Camera("TabletCamera", focus.LocalPosition, distance, focus);
        var cameraState = new TrainUpgradeCameraState
        {
            _phoneCamera = phone.Require<VirtualCamera>(),
            _tabletCamera = tablet.Require<VirtualCamera>(),
            boundsPoints = [new Node("BoundsMax"), new Node("BoundsMin")],
        };
        // The bounds nodes are the very ones in the state's array; they are added here so that
        // they belong to the tree.
        var root = new Node(
            "Root",
            [model, glow, focus, phone, tablet, cameraState.boundsPoints[0], cameraState.boundsPoints[1]]
        ).With(cameraState);

        // The last turn key is 360 and not 0, which makes a full circle that ends facing as it
        // began. The hop lands at 0.9 seconds, before the turn is done, and the sparks, hidden
        // when built, are lit only from 0 to 1.7.
        var turn = new AnimationClip("Upgrade")
            .Rotate(model, (0, Vector3.Zero), (0.5f, new(0, 14, 0), Ease.Out), (1.7f, new(0, 360, 0), Ease.InOut))
            .Move(
                model,
                (0, new(0, TurntableTop, 0)),
                (0.35f, new(0, TurntableTop + 0.45f, 0), Ease.Out),
                (0.9f, new(0, TurntableTop, 0), Ease.In)
            )
            .Active(glow, (0, true), (1.7f, false));
        var timeline = new TimelineDirector(new TimelineAsset(new AnimationTrack().Play(0, turn)));
        var (arrival, arrivalView) = Arrival(id, distance);
        return new Node($"{id} depot", root, arrival).With(
            timeline,
            new LocomotiveUpgradeItemView
            {
                root = root,
                model = model,
                upgradeTimeline = timeline,
                upgradeCameraState = cameraState,
            },
            arrivalView
        );
    }

    /// <summary>The same locomotive won from a chest: it rolls out of the shed onto the turntable and stops with a burst of sparks.</summary>
    private static (Node Root, LocomotiveLootBoxItemView View) Arrival(string id, float distance)
    {
        var car = RollingStock.Locomotive(id);
        car.Smoke!.Enabled = false;
        // The same place as the first key of the roll, so the engine is already at its start
        // before the timeline runs. It is 18 units behind the turntable's middle and travels along
        // +z, the way the car faces.
        var moving = new Node("Arriving", car.Body) { LocalPosition = new(0, TurntableTop, -18) };
        var sparkle = Sparkle();
        sparkle.LocalPosition = new(0, TurntableTop + 1.2f, 0);
        // Centred on the turntable, without the sideways shift that the upgrade view uses to clear
        // its window.
        var focus = new Node("Focus") { LocalPosition = new(0, 1.4f, 0) };
        var phone = Camera("PhoneCamera", focus.LocalPosition, distance, focus);
        var tablet = Camera("TabletCamera", focus.LocalPosition, distance, focus);
        var open = Camera("OpenCamera", focus.LocalPosition, distance * 0.8f, focus);
        var cameraState = new TrainLootBoxCameraState
        {
            _phoneCamera = phone.Require<VirtualCamera>(),
            _tabletCamera = tablet.Require<VirtualCamera>(),
            boundsPoints = [new Node("BoundsMax"), new Node("BoundsMin")],
        };
        var root = new Node(
            "ArrivalRoot",
            [moving, sparkle, focus, phone, tablet, open, cameraState.boundsPoints[0], cameraState.boundsPoints[1]]
        ).With(cameraState);
        // The sparks start at 1.9 seconds, just before the engine stops at 2.2, and go out at 3.
        // Putting the engine back to its start is a jump of 18 units, more than a RollingAxle
        // accepts in one frame, so it does not spin such wheels.
        var roll = new AnimationClip("Arrive")
            .Move(moving, (0, new(0, TurntableTop, -18)), (2.2f, new(0, TurntableTop, 0), Ease.Out))
            .Active(sparkle, (0, false), (1.9f, true), (3, false));
        var grant = new TimelineDirector(new TimelineAsset(new AnimationTrack().Play(0, roll)));
        root.Add(grant);
        return (
            root,
            new LocomotiveLootBoxItemView
            {
                root = root,
                movablePart = moving,
                virtualCamera = cameraState,
                openVirtualCamera = open.Require<VirtualCamera>(),
                upgradeTimeline = grant,
            }
        );
    }

    /// <summary>
    /// The target is in the parent's space, because the orbit pose becomes the node's local
    /// position and rotation. Without a lookAt node the pose alone sets the aim.
    /// </summary>
    private static Node Camera(string name, Vector3 target, float distance, Node? lookAt = null)
    {
        var pose = CameraPose.Orbit(target, distance, CameraPitch, CameraYaw);
        return new Node(name) { LocalPosition = pose.Position, LocalRotation = pose.Rotation }.With(
            new VirtualCamera { LookAt = lookAt }
        );
    }

    /// <summary>Golden sparks that rise from the turntable while the locomotive turns.</summary>
    private static Node Sparkle() =>
        new Node("Sparkle")
            .With(
                new ParticleEffect
                {
                    Loop = true,
                    RateOverTime = 40,
                    Shape = EmitterShape.Sphere(2.2f),
                    Lifetime = (0.6f, 1.1f),
                    StartSpeed = (0.6f, 1.4f),
                    StartSize = (0.12f, 0.24f),
                    Acceleration = new(0, 1.2f, 0),
                    Palette = [Brass, Color.Hex(0xFFF0A8), Color.White],
                }
            )
            .Hidden();

    /// <summary>Two brick walls of a shed, a plank floor, the track that runs out of it, and the turntable in its middle.</summary>
    private static Node Shed()
    {
        // The layers end at rising heights, so that no two tops share a plane and flicker: ground
        // 0, planks 0.05, ballast 0.12, stone rim 0.18 and turntable 0.35. The 16 planks are 1.5
        // deep at steps of 1.6, from z -12 to 12, which leaves gaps of 0.1.
        var floor = new MeshBuilder()
            .Paint(0x7C6A55, 0.1f)
            .Box(0, -0.3f, 0, 60, 0.3f, 60)
            .Paint(Plank, 0.12f)
            .Repeat(16, new(0, 0, 1.6f), plank => plank.Box(0, -0.05f, -12, 26, 0.1f, 1.5f))
            .Paint(Ballast, 0.1f)
            .Box(0, -0.02f, 15, 3.2f, 0.14f, 14)
            .Paint(Iron)
            .BothSides(side => side.Box(0.72f, 0.08f, 15, 0.12f, 0.14f, 14))
            .Paint(Stone, 0.06f)
            .Cylinder(0, -0.02f, 0, TurntableRadius + 0.5f, 0.2f, 28)
            .Paint(0x5A4E43, 0.05f)
            .Cylinder(0, 0.1f, 0, TurntableRadius, TurntableTop - 0.1f, 28)
            .Paint(Iron)
            .BothSides(side => side.Box(0.72f, TurntableTop, 0, 0.12f, 0.08f, TurntableRadius * 2 - 0.4f))
            .Paint(Brass)
            .Around(12, post => post.Cylinder(0, 0.1f, TurntableRadius + 0.3f, 0.08f, 0.6f, 6));
        // The back wall's inner face is at z -12.5. The window frames reach -12.4 and the panes
        // -12.35, so each stands clear of what is behind it. The other two sides have no wall.
        var walls = new MeshBuilder()
            .Paint(Brick, 0.1f)
            .Box(0, 0, -13, 28, 9, 1)
            .Box(-13.5f, 0, 0, 1, 9, 27)
            .Paint(Trim)
            .Repeat(5, new(5, 0, 0), window => window.Box(-10, 3.2f, -12.45f, 2.6f, 3.4f, 0.1f))
            .Paint(Glass, glow: 0.35f)
            .Repeat(5, new(5, 0, 0), window => window.Box(-10, 3.4f, -12.4f, 2.2f, 3, 0.1f))
            .Paint(Timber)
            .Box(0, 9, -13, 28.4f, 0.6f, 1.2f)
            .Box(-13.5f, 9, 0, 1.2f, 0.6f, 27.4f);
        return new Node("Shed", floor.ToNode("Floor", isStatic: true), walls.ToNode("Walls", isStatic: true));
    }
}
