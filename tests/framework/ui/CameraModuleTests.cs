/*
 * Tests a camera module inside a small scene built for it, where cameras are switched by name or
 * by reference and a zoom moves along a row of stops. The constructor registers and loads that
 * scene around camera objects kept in fields, then steps the engine until the module is active, so
 * a test starts from a live rig. An asynchronous switch gets on only while the engine is played or
 * run. A nested processor records the camera and control point that a switch hands to it.
 */
using Tolvek.Core.Camera;
using Tolvek.Core.Camera.Api;
using Tolvek.Core.Camera.Components;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Framework;

public sealed class CameraModuleTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly MixingCamera _map = new();
    private readonly VirtualCamera _station = new();
    private readonly CameraModuleRoot _module;
    private readonly Scene _scene;

    public CameraModuleTests()
    {
        _module = new() { defaultState = _map };
        // The gaps between the stops differ (10, then 30), so the zoom test can tell travel by
        // distance from travel by index.
        Node Stop(float height) => new Node("stop") { LocalPosition = new(0, height, 0) }.With(new VirtualCamera());
        Scenes.Register(
            "Map",
            () =>
                [
                    new Node("Context").With(new SceneContext(), new CameraModuleInstaller { cameraModulePrefab = _module }),
                    new Node("depot").With(new CameraControlPoint()),
                    new Node("map", Stop(0), Stop(10), Stop(40)).With(
                        _map,
                        new LerpMixingCamera(),
                        new SyncCameraZoomComponent(),
                        new FollowCameraRootComponent()
                    ),
                    new Node("station").With(_station),
                    new Node("Rig", new Node("Output").With(new Camera(), new CameraBrain())).With(_module),
                ]
        );
        Scenes.Load("Map");
        // Loading is not finished when Load returns, so the engine steps until the module's node
        // is active, and once more before the scene is looked up.
        _engine.StepUntil(() => _module.Node is { ActiveInHierarchy: true });
        _engine.Step();
        _scene = Scenes.Get("Map")!;
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ASwitchWaitsForTheBlendAndRunsItsProcessors()
    {
        var processor = new Recorder();
        _engine.Step();
        Assert.Same(_map, _module.ActiveCamera);

        var switching = _scene.Container.Resolve<ICameraModule>().SwitchCameraAsync("station", processor);
        _engine.Play(0.5);

        Assert.False(switching.IsCompleted);
        Assert.True(_engine.Run(switching));
        Assert.Equal((_station, "depot"), processor.Last);
        // Leaving the map must not turn off the stops mixed below it, or the map would have
        // nothing to mix when it is chosen again.
        Assert.All(_map.ChildCameras, child => Assert.True(child.Enabled));
    }

    [Fact]
    public void AnUnknownNameDisablesEveryCameraAndKeepsTheProcessors()
    {
        var processor = new Recorder();
        _module.SwitchCamera(_station, processor);

        // An unknown name gives false and still turns off the cameras that were on.
        Assert.False(_engine.Run(_module.SwitchCameraAsync("nowhere")));

        Assert.False(_map.Enabled || _station.Enabled);
        Assert.Equal([processor], _module.Processors);
    }

    [Theory]
    [InlineData(-0.5f, 0)]
    [InlineData(0.25f, 10)]
    [InlineData(0.5f, 20)]
    [InlineData(1.7f, 40)]
    public void ZoomTravelsEvenlyAlongTheMixedCamerasAboveTheRoot(float zoom, float height)
    {
        // The stops at 0, 10 and 40 make a path of 40, so zoom 0.5 gives height 20, a third of the
        // way from the second stop to the third. Zooms of -0.5 and 1.7 are held to the ends, 0 and
        // 40.
        _module.Position = new(5, 0, 0);
        _module.Zoom = zoom;
        _engine.Step();

        Assert.Equal(0, Vector3.Distance(new(5, height, 0), _module.OutputCamera.Node.Position), 0.001);
    }

    private sealed class Recorder : ICameraProcessor
    {
        public (VirtualCamera, string?) Last { get; private set; }

        public void Apply(VirtualCamera targetCamera, ICameraPoints controlPoints) =>
            Last = (targetCamera, controlPoints.Get("depot")?.Id);
    }
}
