using Quarrin.CameraModule.Debugger;
using Quarrin.CameraModule.Installers;
using Quarrin.CameraModule.States;
using Quarrin.ViewLayer.ViewServices.CameraService;
using Tolvek.Core.Camera;
using Tolvek.Core.Cheats;
using Tolvek.Core.Optional.SceneTouching;
using Tolvek.Core.Optional.Ui.Zoom;
using Tolvek.Engine.World;
using ZodiDovovodez.Ui;

namespace Quarrin.Content.Composition;

/// <summary>
/// What the main scene holds of the map camera: the camera root with the output camera and "DefaultCamera", the surface that
/// turns the pointer into drags and wheel steps behind the UI, and the installers of the input service and the camera.
/// </summary>
internal sealed class MapCameraRig
{
    /// <summary>Below every other canvas, so that a click on the HUD never reaches the map.</summary>
    private const int SurfaceSortingOrder = -1000;

    private readonly CameraModuleRoot _root;

    public MapCameraRig()
    {
        var defaultCamera = new VirtualCamera();
        _root = new CameraModuleRoot { defaultState = defaultCamera };
        Root = new Node(
            "CameraRoot",
            new Node("OutputCamera").With(new Camera(), new CameraBrain()),
            new Node(DefaultCameraState.CameraName) { LocalPosition = new(0, 80, -90), LocalEuler = new(42, 0, 0) }.With(
                defaultCamera
            )
        ).With(_root);
        Surface = new Node("MapTouchSurface").With(
            new Canvas { SortingOrder = SurfaceSortingOrder },
            new NullGraphics(),
            // The selector alone delivers taps to the map's objects, so that a tap counts once; the surface keeps the long presses.
            new TouchHandlers { deliversTaps = false },
            new SceneObjectSelector(),
            new ZoomHandlers()
        );
        var lines = new LineDrawing();
        Debugger = Page("CameraDebugger", CheatScreenView.SortingOrder - 2, Group("Lines").With(lines).Fill())
            .With(new CameraDebugger { drawing = lines })
            .Hidden();
    }

    public Node Root { get; }
    public Node Surface { get; }

    /// <summary>The developer's drawing of the camera's borders and rig, which the cheats show and hide.</summary>
    public Node Debugger { get; }

    /// <summary>For the main scene's context node.</summary>
    public IEnumerable<Component> Installers =>
        [
            new MapInputInstaller(),
            new CameraModuleInstaller { cameraModulePrefab = _root },
            new CameraInstaller(),
            new CameraDebuggerInstaller(),
        ];

    public IEnumerable<Node> Roots => [Root, Surface, Debugger];

    private sealed class CameraDebuggerInstaller : InstallerComponent
    {
        public override void InstallBindings() => Container.BindAll<CameraDebugger>().FromHierarchy();
    }

    /// <summary>The input service, which gathers the surfaces and the zoom sources for the camera.</summary>
    private sealed class MapInputInstaller : InstallerComponent
    {
        public override void InstallBindings()
        {
            Container.BindAll<InputService>().FromNewNode().Eager();
            if (!Container.HasBinding<IZoomFactory>())
                Container.BindAll<DesktopZoomFactory>();
        }
    }
}
