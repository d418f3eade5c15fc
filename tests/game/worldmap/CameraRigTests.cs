/*
 * Checks the camera rig's components against small node trees: zoom weights, saved damping, the
 * camera cache, map borders and the simple focus. Each test assembles the components by hand and
 * spawns them before calling them. Most expected values can be worked out from the positions given
 * in the test, so moving a child or a corner means recalculating them.
 */
using Quarrin.CameraModule.Components;
using Quarrin.CameraModule.Core;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Game.WorldMap;

/// <summary>The parts of the camera rig that follow from their numbers alone.</summary>
public sealed class CameraRigTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(1 / 3f, 0, 1, 0)]
    [InlineData(2 / 3f, 0, 0.5f, 0.5f)]
    [InlineData(1, 0, 0, 1)]
    [InlineData(1.2f, 0, 0, 0)]
    public void TheZoomTravelsEvenlyAlongThePathOfTheChildCameras(float zoom, float near, float middle, float far)
    {
        // The children stand at 0, 1 and 3, so the path is 3 long. Zoom 2/3 is a distance of 2,
        // halfway between the second and third child, so each weighs 0.5. A zoom of 1.2 lies past
        // the end and gives no weight at all; it is not clamped to 1.
        var mixing = new MixingCamera();
        var rig = new CameraRigZoomExtension { mixingCamera = mixing };
        _engine.Spawn(new Node("rig", Child(0), Child(1), Child(3)).With(mixing, rig));

        rig.SetZoom(zoom);

        Assert.Equal([near, middle, far], [.. Enumerable.Range(0, 3).Select(i => MathF.Round(mixing.GetWeight(i), 4))]);
    }

    [Fact]
    public void TheDefaultZoomIsTheFarEndAndDampingComesBackAsItWasFirstSaved()
    {
        var camera = new VirtualCamera();
        var follow = new CameraFollow { Damping = new(1, 2, 3) };
        var damping = new DampingController { cameras = [camera] };
        var mixing = new MixingCamera();
        var zoom = new CameraRigZoomExtension { mixingCamera = mixing };
        _engine.Spawn(new Node("rig", new Node("c").With(camera, follow), Child(5)).With(mixing, zoom, damping));

        zoom.SetDefaultZoom();
        damping.Disable();
        // The damping is changed while it is disabled, and then disabled again. That second call
        // sets it to zero once more but must not overwrite the saved (1, 2, 3), which Enable
        // brings back.
        follow.Damping = new(9, 9, 9);
        damping.Disable();
        Assert.Equal(Vector3.Zero, follow.Damping);
        damping.Enable();

        Assert.Equal((1f, new Vector3(1, 2, 3)), (zoom.CurrentZoom, follow.Damping));
        Assert.Equal(1, mixing.GetWeight(1));
    }

    [Fact]
    public void AProcessorForgetsTheCamerasOfAViewThatHasGone()
    {
        var cache = new CameraCache<string>();
        var gone = new VirtualCamera();
        var view = _engine.Spawn(new Node("old_view", new Node("c").With(gone)));
        cache.Add(gone, "old");
        // The engine takes a step after Destroy so that the removal has gone through before the
        // cache is used again.
        view.Destroy();
        _engine.Step();

        var current = new VirtualCamera();
        _engine.Spawn(new Node("new_view", new Node("c").With(current)));
        cache.Add(current, "new");

        // Adding the new camera leaves one entry, not two: a cache that outlives its views must
        // not pile up dead cameras.
        Assert.False(cache.TryGet(gone, out _));
        Assert.True(cache.TryGet(current, out var found));
        Assert.Equal(("new", 1), (found, cache.Count));
    }

    [Fact]
    public void ABorderPolygonClosesOnItselfAndAPointOutsideALineIsSentToIt()
    {
        var corners = new List<Node>
        {
            new("a") { LocalPosition = new(0, 0, 0) },
            new("b") { LocalPosition = new(0, 0, 10) },
            new("c") { LocalPosition = new(10, 0.5f, 0) },
        };
        var provider = new MapCameraBorderProvider
        {
            borderSettings = new(1, new(new(0, 0), new(0, 1), new(1, 0), new(1, 1))),
            borderParameters = new() { SoftBorderPoints = corners, HardBorderPoints = [] },
        };
        _engine.Spawn(new Node("borders", [.. corners]).With(provider));

        // Three corners give three lines, the last one leading from the final corner back to the
        // first.
        Assert.Equal(["a-b", "b-c", "c-a"], provider.SoftBorders.Select(line => $"{line.Origin.Name}-{line.End.Name}"));
        Assert.Equal(0, corners[2].Position.Y);
        Assert.Contains(_engine.TakeErrors(), error => error.Contains("Y position of point c is not zero"));

        // The line a-b runs along X 0, with the polygon on its positive side. A point inside or
        // exactly on the line gives null. From (-3, 0, 4) the result is (3, 0, 0): the shift
        // needed to reach the line, not the place on it.
        var west = provider.SoftBorders[0];
        Assert.Null(CameraBorderProcessor.GetBorderCheckResult(west, new(2, 0, 5)));
        Assert.Null(CameraBorderProcessor.GetBorderCheckResult(west, Vector3.Zero));
        Assert.Equal(new Vector3(3, 0, 0), CameraBorderProcessor.GetBorderCheckResult(west, new(-3, 0, 4)));
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 0.5f, false)]
    public void TheSimpleFocusGlidesToItsPointAndZoomAndCompletesOnArrival(float seconds, float share, bool done)
    {
        var point = new Node("point").With(new Tolvek.Core.Camera.Components.CameraControlPoint());
        var mixing = new MixingCamera();
        var camera = mixing;
        var zoom = new CameraRigZoomExtension { mixingCamera = mixing };
        // The focus point carries no id of its own here; "target" is the name of its node.
        _engine.Spawn(new Node("target") { LocalPosition = new(10, 0, 20) }.With(new CameraModule.Points.CameraFocusPoint()));
        _engine.Spawn(point);
        _engine.Spawn(
            new Node("rig", Child(0), Child(1)).With(
                mixing,
                zoom,
                new CameraRigControlPointProvider
                {
                    controlPoint = point.Get<Tolvek.Core.Camera.Components.CameraControlPoint>()!,
                }
            )
        );
        zoom.SetZoom(0);
        var focus = new CameraSimpleFocusProcessor();

        var arrival = focus.FocusOn("target", 1, seconds);
        focus.Apply(camera, null!);
        // The loop covers half the duration. With 0 seconds it does not run, so the single Apply
        // above must already bring the focus to its end; with 1 second the focus is caught midway
        // and its task is still open.
        for (var frame = 0; frame < seconds / 2 / TestEngine.FrameTime.TotalSeconds; frame++)
        {
            _engine.Step();
            focus.Apply(camera, null!);
        }

        Assert.Equal(done, arrival.IsCompleted);
        // The point starts at the origin and heads for (10, 0, 20) while the zoom goes from 0 to
        // 1, so one share describes all three values. The tolerances allow for whole frames.
        Assert.Equal(10 * share, point.Position.X, 0.5f);
        Assert.Equal(20 * share, point.Position.Z, 0.5f);
        Assert.Equal(share, zoom.CurrentZoom, 0.05f);
    }

    private static Node Child(float x) => new Node($"at {x}") { LocalPosition = new(x, 0, 0) }.With(new VirtualCamera());
}
