/*
 * Covers the sampling of a spline into points, the flight of an icon along a line, and the removal
 * of an effect whose target has gone. Spline points can be read as soon as the spline is spawned,
 * while the flight and the effect act during an engine step, so those tests change a value, step,
 * and then look.
 */
using Quarrin.UiLibrary.Splines;
using Quarrin.UiLibrary.Vfx;

namespace Quarrin.Tests.Game.Ui;

public sealed class EffectTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ASplineIsSampledEveryTenUnitsAndEndsOnItsLastPoint()
    {
        // A single control point yields itself. The second spline is 4 + 5 = 9 units long, shorter
        // than one step of ten, so only its last point is left.
        Assert.Equal([new(5, 5)], Spline((5, 5)).Compute());
        Assert.Equal([new(9, 0)], Spline((0, 0), (4, 0), (9, 0)).Compute());

        var spline = Spline((0, 0), (100, 0), (100, 100));
        var path = spline.Compute();
        // The two sides are 200 units long together: twenty steps of ten make 21 points, and index
        // 10 lies 100 units along, exactly on the corner.
        Assert.Equal(21, path.Count);
        Assert.Equal((new Vector2(0, 0), new Vector2(100, 100)), (path[0], path[^1]));
        Assert.Equal(new Vector2(100, 0), path[10]);

        var data = new UISplinePathData(spline);
        // Progress outside 0 to 1 is held at the ends: -1 gives the first point and 3 the last.
        Assert.Equal((path[0], path[^1], path[^1]), (data.GetPoint(-1), data.GetPoint(1), data.GetPoint(3)));
    }

    [Theory]
    [InlineData(-0.5f, 0)]
    [InlineData(0.25f, 25)]
    [InlineData(2f, 100)]
    public void ALineFlightStaysBetweenItsEnds(float progress, float x)
    {
        var (from, to, icon) = (new Node("From"), new Node("To"), new Node("Icon"));
        var positioner = new ObjectPositioner();
        var walker = new ObjectPositionerLineWalker
        {
            positioner = positioner,
            objectToPosition = icon,
            lerpFrom = from,
            lerpTo = to,
        };
        _engine.Spawn(new Node("Flight", from, to, icon).With(positioner, walker));

        // Setting the positions moves the icon to the start at once, without a step; a later
        // interpolation value takes effect on the next step.
        walker.SetupPositions([Vector3.Zero, new(100, 0, 0)]);
        Assert.Equal(Vector3.Zero, icon.Position);
        positioner.InterpolationValue = progress;
        _engine.Step();
        Assert.Equal(x, icon.Position.X, 3);
    }

    [Fact]
    public void AnEffectGoesWhenItsTargetDoesAndTargetsAreNamedFromTheirParts()
    {
        var slot = new VFXTargetSlot { side = "right", Count = 12 };
        var header = new VFXTargetResource { resource = "Soft" };
        _engine.Spawn(new Node("Header").With(header));
        var targetNode = _engine.Spawn(new Node("Slot").With(slot));
        // The slot joins its side and count, the header puts a fixed prefix before its resource.
        // Effects find their target by this exact text.
        Assert.Equal(("right_12", "header_Soft"), (slot.Target, header.Target));

        var effect = _engine.Spawn(new Node("Coin").With(new VFXDestroyer { _target = "right_12" }));
        _engine.Step();
        effect.Require<VFXDestroyer>().Target = "right_12";
        // Making the target inactive is enough; it need not be destroyed for the effect to go.
        targetNode.SetActive(false);
        _engine.Step();

        Assert.False(effect.IsAlive());
    }

    private UISpline Spline(params (float X, float Y)[] points)
    {
        var nodes = points.Select((point, i) => new Node($"P{i}") { LocalPosition = new(point.X, point.Y, 0) }).ToArray();
        var spline = new UISpline { controlPointsList = [.. nodes.Select(node => node.Rect())] };
        _engine.Spawn(new Node("Spline", nodes).With(spline));
        return spline;
    }
}
