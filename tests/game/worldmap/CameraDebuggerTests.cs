using Quarrin.CameraModule.Debugger;
using Quarrin.CameraModule.Debugger.Interfaces;
using Quarrin.CameraModule.States;

namespace Quarrin.Tests.Game.WorldMap;

/// <summary>The developer's drawing over the map: the live camera's borders, the camera root, and the lines that are asked for.</summary>
public sealed class CameraDebuggerTests : IDisposable
{
    private readonly MapCameraStage _map = new();
    private readonly Asking _asking = new();
    private readonly LineDrawing _drawing = new();

    public CameraDebuggerTests()
    {
        var debugger = new CameraDebugger { drawing = _drawing };
        _map.Engine.Spawn(new Node("Debugger", new Node("Lines").With(_drawing)).With(new Canvas(), debugger));
        _map.Container.Inject(debugger, new List<ILineDebugger> { _asking });
        _map.Frame();
    }

    public void Dispose() => _map.Dispose();

    [Fact]
    public void TheBordersShowOnlyWhileTheLiveCameraHasThemAndAnAskedLineLastsOneFrame()
    {
        // The default camera has no borders, and it stands at the camera root: both rings would lie in its own eye.
        Assert.Equal(0, _drawing.StrokeCount);

        _map.Get<IGameplayCameraState>().ActivateGameplayState();
        _map.Play(1);
        Assert.Equal("map", _map.Live);
        // The edges of the two squares that lie wholly behind the camera are left out.
        var withBorders = _drawing.StrokeCount;
        Assert.InRange(withBorders, 4, 4 + 4 + 1);

        _asking.Ask(new(0, 0, 0), new(10, 0, 10));
        _map.Frame();
        Assert.Equal(withBorders + 1, _drawing.StrokeCount);
        _map.Frame();
        Assert.Equal(withBorders, _drawing.StrokeCount);
    }

    [Fact]
    public void ALineAskedWhileTheDrawingIsHiddenIsNotDrawnWhenItShowsAgain()
    {
        _map.Get<IGameplayCameraState>().ActivateGameplayState();
        _map.Play(1);
        var withBorders = _drawing.StrokeCount;
        var overlay = _drawing.Node.Parent!;

        overlay.SetActive(false);
        _asking.Ask(new(0, 0, 0), new(10, 0, 10));
        _map.Frame();
        overlay.SetActive(true);
        _map.Frame();

        Assert.Equal(withBorders, _drawing.StrokeCount);
    }

    [Fact]
    public void ALineThatPassesBehindTheCameraIsCutAndOneWhollyBehindIsLeftOut()
    {
        var camera = _map.Module.OutputCamera.Node;
        var (eye, ahead) = (camera.Position, Vector3.Transform(Vector3.UnitZ, camera.Rotation));

        _asking.Ask(eye + ahead * 10, eye - ahead * 10);
        _asking.Ask(eye - ahead * 5, eye - ahead * 20);
        _map.Frame();

        Assert.Equal(1, _drawing.StrokeCount);
    }

    private sealed class Asking : ILineDebugger
    {
        public event Action<Vector3, Vector3, Color>? DrawDebugLine;

        public void Ask(Vector3 start, Vector3 end) => DrawDebugLine?.Invoke(start, end, Color.White);
    }
}
