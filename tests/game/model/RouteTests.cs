/*
 * Checks the geometry and the occupancy of train routes. The first tests place trains and measure
 * lengths on splines whose samples are made by hand, so each expected number can be worked out.
 * The bend test goes through a route node, whose length follows the lane and not the centre line.
 * The last test steps a crossing through capture, busy and release.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Routes;

namespace Quarrin.Tests.Game.Model;

public sealed class RouteTests
{
    /// <summary>
    /// Samples are unevenly spaced on purpose. Percent runs evenly over the samples, a quarter for
    /// each gap, and not over distance.
    /// </summary>
    private static readonly SerializedSplineData Straight = new SerializedSplineData().SetData(
        new SampleCollection([
            .. new[] { 0, 1, 3, 6, 10 }.Select(z => new SplineSample(new(0, 0, z), Vector3.UnitZ, Vector3.UnitY)),
        ]),
        bias: 2
    );

    /// <summary>
    /// At 0.625 the train is halfway between the samples at 3 and 6, hence 4.5. An inverse train
    /// counts from the far end, so 0.75 lands on the sample at 1, with the side and heading
    /// reversed.
    /// </summary>
    [Theory]
    [InlineData(false, 0.625, 2, 4.5f, 1)]
    [InlineData(false, 1, 2, 10, 1)]
    [InlineData(true, 0, -2, 10, -1)]
    [InlineData(true, 0.75, -2, 1, -1)]
    public void ATrainKeepsToItsRightLane(bool inverse, double percent, float x, float z, float heading)
    {
        Straight.GetPositionAndRotation(inverse, percent, out var position, out var rotation);

        Assert.Equal(new Vector3(x, 0, z), position);
        Assert.True(Vector3.Transform(Vector3.UnitZ, rotation).IsEqual(new Vector3(0, 0, heading)));
    }

    /// <summary>
    /// Bounds outside 0 to 1 are clamped, and swapped bounds still give a positive length: 0.875 is
    /// at 8 and 0.125 at 0.5, hence 7.5.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, 10)]
    [InlineData(0.875, 0.125, 7.5f)]
    [InlineData(0.5, 0.625, 1.5f)]
    public void LengthFollowsTheSamples(double from, double to, float length) =>
        Assert.Equal(length, Straight.CalculateLength(from, to), 0.0001);

    /// <summary>A wagon's wheels, laid 1.568 apart along a node, stand that far apart on the inner lane of a bend and on the outer.</summary>
    [Theory]
    [InlineData(false, 8.8f)]
    [InlineData(true, 11.2f)]
    public void CarsOnABendAreSpacedAlongTheirOwnLane(bool inverse, float laneRadius)
    {
        // A quarter circle of radius 10 that turns right, towards its centre at (10, 0, 0).
        var bend = new SerializedSplineData().SetData(
            new SampleCollection([
                .. Enumerable
                    .Range(0, 91)
                    .Select(degrees => float.DegreesToRadians(degrees))
                    .Select(angle => new SplineSample(
                        new(10 - 10 * MathF.Cos(angle), 0, 10 * MathF.Sin(angle)),
                        new(MathF.Sin(angle), 0, MathF.Cos(angle)),
                        Vector3.UnitY
                    )),
            ]),
            bias: 1.2f
        );
        var segment = new RouteSegment
        {
            Id = "bend",
            Spline = bend,
            Length = bend.CalculateLength(0, 1),
            DirectWay = new(),
            ReverseWay = new(),
        };
        var node = new RouteNode(segment, inverse, false, 0, null);

        // Each lane lies 1.2 off the centre line of radius 10, which gives 8.8 inside and 11.2
        // outside.
        Assert.Equal(laneRadius * MathF.PI / 2, node.Length, 0.01);
        node.GetPositionAndRotation(0.4, out var front, out _);
        // The step is divided by the lane's own length. Dividing by the centre line's would leave
        // the inner wheels only about 1.38 apart.
        node.GetPositionAndRotation(0.4 + 1.568 / node.Length, out var rear, out _);
        Assert.Equal(1.568, Vector3.Distance(front, rear), 0.01);
        Assert.Equal(laneRadius, Vector3.Distance(front, new(10, 0, 0)), 0.01);
    }

    [Fact]
    public void ACrossingTakesTheWaysItCrossesAlong()
    {
        var segment = new RouteSegment
        {
            Id = "a",
            DirectWay = new(),
            ReverseWay = new(),
        };
        var crossed = new SegmentDirection();
        var node = new CrossroadRouteNode(segment, isInverse: true, false, 0, null, [crossed]);

        node.Capture();
        // Releasing a way that is only captured does not give up the capture.
        node.Release();
        AssertWays(busy: false, captured: true);
        // Turns the capture into occupation, and from here a release does free the ways.
        node.MarkAsBusy();
        AssertWays(busy: true, captured: false);
        node.Release();
        AssertWays(busy: false, captured: false);

        // The node runs inverse, so the reverse way and the crossed way must change together while
        // the direct way stays free.
        void AssertWays(bool busy, bool captured) =>
            Assert.Equal(
                [(busy, captured), (busy, captured), (false, false)],
                new[] { segment.ReverseWay, crossed, segment.DirectWay }.Select(way => (way.IsBusy, way.IsCaptured))
            );
    }
}
