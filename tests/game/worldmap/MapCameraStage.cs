using System.Reflection;
using Quarrin.CameraModule.Components;
using Quarrin.CameraModule.Core;
using Quarrin.CameraModule.Installers;
using Quarrin.CameraModule.Points;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core;
using Tolvek.Core.Camera;
using Tolvek.Core.Camera.Components;
using Tolvek.Core.Optional.SceneTouching;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Game.WorldMap;

/// <summary>
/// A map with the camera module: "map", a zoom rig from 20 to 60 units above its point, held inside a square of 200 units;
/// a focus camera "focus"; an unfocus camera "unfocus" whose point and fixed zoom the rig takes over; and "StationCamera".
/// </summary>
internal sealed class MapCameraStage : IDisposable
{
    public const float Pitch = 42;

    private readonly UpdateService _updates = new();

    public MapCameraStage()
    {
        Engine = new TestEngine();
        Brain = new CameraBrain { DefaultBlend = new(BlendStyle.EaseInOut, 0.5f) };
        var defaultCamera = new VirtualCamera();
        var root = new CameraModuleRoot { defaultState = defaultCamera };
        Module = root;
        var borders = new MapCameraBorderProvider
        {
            borderSettings = new(5, new(new(0, 0), new(0, 1), new(1, 0), new(1, 1))),
            borderParameters = new() { SoftBorderPoints = Square("soft", 90), HardBorderPoints = Square("hard", 100) },
        };
        (var map, MapPoint, MapZoom) = Rig("map", new(0, 0, 0), borders);
        var station = Rig("StationCamera", new(0, 0, 0), null);
        station.Rig.Find("StationCamera")!.Add(new StationCameraDefaultData { defaultCameraData = new(new(5, 0, 5), 0.25f) });
        Scenes.Register(
            "Map",
            () =>
                [
                    new Node("Context").With(
                        new SceneContext(),
                        new StageInstaller(this),
                        new CameraModuleInstaller { cameraModulePrefab = root },
                        new CameraInstaller()
                    ),
                    new Node(
                        "Rig",
                        new Node("Output").With(new Camera(), Brain),
                        new Node("DefaultCamera").With(defaultCamera)
                    ).With(root),
                    new Node(
                        "Borders",
                        [.. borders.borderParameters.SoftBorderPoints, .. borders.borderParameters.HardBorderPoints]
                    ).With(borders),
                    map,
                    station.Rig,
                    Still("focus", new(30, 0, 30), focus: true),
                    Still("unfocus", new(-40, 0, 20), focus: false),
                ]
        );
        Scenes.Load("Map");
        Engine.StepUntil(() => Scenes.Get("Map") is { } scene && root.IsAlive() && root.Node.ActiveInHierarchy);
        Container = Scenes.Get("Map")!.Container;
        Frame();
    }

    public TestEngine Engine { get; }
    public Container Container { get; private set; } = null!;
    public CameraBrain Brain { get; }
    public CameraModuleRoot Module { get; }
    public Node MapPoint { get; }
    public CameraRigZoomExtension MapZoom { get; }
    public TouchInput Input { get; } = new();

    public T Get<T>() => Container.Resolve<T>();

    public string? Live => Module.ActiveCamera?.Name;

    /// <summary>One frame of the game: the camera's state machine ticks, then the scene updates.</summary>
    public void Frame(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _updates.Update((float)TestEngine.FrameTime.TotalSeconds);
            Engine.Step();
        }
    }

    public void Play(double seconds) => Frame((int)Math.Ceiling(seconds / TestEngine.FrameTime.TotalSeconds));

    public void Run(Task task, int maxFrames = 500)
    {
        for (var i = 0; i < maxFrames && !task.IsCompleted; i++)
            Frame();
        Assert.True(task.IsCompleted, "The request never completed.");
        task.GetAwaiter().GetResult();
    }

    public void Dispose() => Engine.Dispose();

    private static (Node Rig, Node Point, CameraRigZoomExtension Zoom) Rig(
        string name,
        Vector3 at,
        MapCameraBorderProvider? borders
    )
    {
        var point = new Node($"{name}_point") { LocalPosition = at }.With(new CameraControlPoint());
        var children = new[] { 20f, 40f, 60f }.Select(height => Follower($"{name}_{height}", point, height)).ToArray();
        var mixing = new MixingCamera();
        var zoom = new CameraRigZoomExtension { mixingCamera = mixing, defaultZoomValue = 0.5f };
        var rig = new Node(name, children).With(
            mixing,
            zoom,
            new CameraRigControlPointProvider { controlPoint = point.Get<CameraControlPoint>()! },
            new DampingController { cameras = [.. children.Select(child => child.Get<VirtualCamera>()!)] }
        );
        if (borders is not null)
            rig.Add(new CameraBorderDataProvider { provider = borders });
        rig.Add(
            new SetupCameraOnStart
            {
                controlPoint = point.Get<CameraControlPoint>()!,
                zoom = zoom,
                targetPosition = at,
                zoomValue = 0.5f,
            }
        );
        return (new Node($"{name}_rig", point, rig), point, zoom);
    }

    private static Node Follower(string name, Node point, float height)
    {
        var pose = CameraPose.Orbit(Vector3.Zero, height / MathF.Sin(float.DegreesToRadians(Pitch)), Pitch);
        return new Node(name) { LocalPosition = point.LocalPosition + pose.Position, LocalRotation = pose.Rotation }.With(
            new VirtualCamera(),
            new CameraFollow
            {
                Target = point,
                Offset = pose.Position,
                Damping = new(0.1f, 0.1f, 0.1f),
            }
        );
    }

    private static Node Still(string name, Vector3 at, bool focus)
    {
        var pose = CameraPose.Orbit(at, 50, Pitch);
        var point = new Node($"{name}_point") { LocalPosition = at }.With(new CameraControlPoint(), new CameraFocusPoint());
        var camera = new Node(name) { LocalPosition = pose.Position, LocalRotation = pose.Rotation }.With(
            new VirtualCamera(),
            new CameraRigControlPointProvider { controlPoint = point.Get<CameraControlPoint>()! }
        );
        if (focus)
            camera.Add(new CameraRigFocusZoom { zoomValue = 0.75f });
        else
            camera.Add(new CameraRigFixedZoomProvider { zoomValue = 0.25f });
        return new Node($"{name}_spot", point, camera);
    }

    private static List<Node> Square(string kind, float half) =>
        [
            new($"{kind}_0") { LocalPosition = new(-half, 0, -half) },
            new($"{kind}_1") { LocalPosition = new(-half, 0, half) },
            new($"{kind}_2") { LocalPosition = new(half, 0, half) },
            new($"{kind}_3") { LocalPosition = new(half, 0, -half) },
        ];

    private sealed class StageInstaller(MapCameraStage stage) : InstallerComponent
    {
        public override void InstallBindings()
        {
            Container.BindInstance(stage._updates);
            Container
                .Bind(typeof(TouchInput), typeof(IInputService), typeof(ITouchInputService), typeof(IZoomInputService))
                .FromInstance(stage.Input);
            Container.BindInstance(DispatchProxy.Create<IRegions, OneRegion>());
        }
    }

    /// <summary>The regions of a read model in which the current region's camera is "map".</summary>
    public class OneRegion : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod!.Name == "get_CurrentRegion" ? DispatchProxy.Create<IRegionModel, MapRegion>() : null;
    }

    public class MapRegion : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod!.Name switch
            {
                "get_CameraId" => "map",
                "get_Id" => "region",
                _ => null,
            };
    }
}

/// <summary>A pointer and a wheel that a test moves by hand.</summary>
internal sealed class TouchInput : IInputService
{
    public event Action<float>? OnZoomEvent;

    public UiEvent OnClickEvent { get; } = new();
    public UiEvent OnBeginDragEvent { get; } = new();
    public UiEvent OnEndDragEvent { get; } = new();
    public UiEvent OnDragEvent { get; } = new();
    public bool Dragged { get; set; }
    public float XAxis => 0;
    public float YAxis => 0;
    public Vector2 Position { get; set; }
    public Vector2 DeltaPosition { get; set; }
    public bool IsZoomProcess { get; set; }
    public float ZoomAxis { get; set; }

    public void Zoom(float step)
    {
        (IsZoomProcess, ZoomAxis) = (true, step);
        OnZoomEvent?.Invoke(step);
    }
}
