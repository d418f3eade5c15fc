/*
 * Drives the input service with a simulated pointer, wheel and fingers, and records what a scene
 * object and the service's listeners hear. The constructor builds the scene: a camera, two
 * colliders in a row and a surface that carries the touch and zoom handlers. Input is set first
 * and then frames are stepped, because a change takes effect only when a frame runs. The pinch
 * test calls its handler directly instead.
 */
using Tolvek.Core.Optional.SceneTouching;
using Tolvek.Core.Optional.Ui;
using Tolvek.Core.Optional.Ui.Zoom;
using Tolvek.Engine.World;
using ZodiDovovodez.Ui;

namespace Quarrin.Tests.Framework.SceneTouching;

public sealed class TouchInputTests : IDisposable
{
    private readonly TestEngine _engine = new(container =>
    {
        container.BindAll<InputService>().FromNewNode().Eager();
        container.Install<UiProjectInstaller>();
    });

    private readonly SceneObjectLongTouchHandler _station = new();
    private readonly List<string> _heard = [];
    private readonly IInputService _input;

    public TouchInputTests()
    {
        _input = _engine.Container.Resolve<IInputService>();
        _engine.Spawn(new Camera());
        _engine.Spawn(new Node("Shed") { LocalPosition = new(0, 0, 5) }.With(new BoxCollider()));
        // The collider sits on the child Hall while the handler sits on its parent, and Shed
        // stands nearer, so a press must pass Shed and be led up from Hall.
        _engine.Spawn(
            new Node("Station", new Node("Hall").With(new BoxCollider())) { LocalPosition = new(0, 0, 10) }.With(_station)
        );
        _engine.Spawn(
            new Node("Surface").With(
                new Canvas(),
                new NullGraphics(),
                new TouchHandlers { _sensitivity = new(2, 1) },
                new ZoomHandlers()
            )
        );
        _station.onObjectClick.AddListener(() => _heard.Add("click"));
        _station.onObjectLongClick.AddListener(() => _heard.Add("long click"));
        Input.MovePointer(Screen.Size / 2);
        // These frames let the new nodes start before a test presses anything.
        _engine.Step(2);
    }

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(0.1, "click")]
    [InlineData(0.6, "")]
    [InlineData(1.4, "long click")]
    public void HowLongAnObjectBehindAnotherIsPressedDecidesWhatItHears(double seconds, string heard)
    {
        Input.PressPointer();
        _engine.Play(seconds);
        Input.ReleasePointer();
        _engine.Step();

        // Joining the entries also catches doubles: a click and a long click together would match
        // no row. A press of 0.6 seconds is too long for one and too short for the other.
        Assert.Equal(heard, string.Concat(_heard));
        Assert.False(_station.IsPressed);
    }

    [Fact]
    public void ADragGivesSmoothedAxesAndNoClick()
    {
        _input.OnEndDragEvent.AddListener(() => _heard.Add("end"));
        Input.PressPointer();
        // The last offset returns the pointer to where it was pressed, a step of -60. The axis
        // shows -30, as it is smoothed and scaled, while DeltaPosition stays raw. Ending at the
        // start still counts as a drag, so no click follows.
        foreach (var offset in new[] { 30, 60, 0 })
        {
            Input.MovePointer(Screen.Size / 2 + new Vector2(offset, 0));
            _engine.Step();
        }

        Assert.Equal((true, -30, new Vector2(-60, 0)), (_input.Dragged, _input.XAxis, _input.DeltaPosition));
        Input.ReleasePointer();
        _engine.Step();

        Assert.Equal((false, 0), (_input.Dragged, _input.XAxis));
        Assert.Equal(["end"], _heard);
    }

    [Fact]
    public void RollingForwardZoomsInOverSeveralFrames()
    {
        List<float> steps = [];
        _input.OnZoomEvent += steps.Add;

        Input.TurnWheel(1);
        _engine.Step(10);

        Assert.True(steps.Count > 1);
        // A notch is a quarter of the way from nearest to farthest.
        Assert.Equal(-0.25f, steps.Sum(), 0.0001f);
        Assert.Equal((false, 0), (_input.IsZoomProcess, _input.ZoomAxis));
    }

    [Fact]
    public void SpreadingTwoFingersByAnInchIsOneStepCloser()
    {
        var pinch = new MultiTouchZoomHandler();
        List<float> steps = [];
        pinch.OnZoomEvent += steps.Add;
        // The second finger moved one inch to reach three, so the gap grew from two inches to
        // three. Closer is negative, as with the wheel.
        Input.Touches = [new(0, default, default), new(1, new(Screen.Dpi * 3, 0), new(Screen.Dpi, 0))];

        pinch.ProcessZoom();

        Assert.Equal([-1], steps);
    }
}
