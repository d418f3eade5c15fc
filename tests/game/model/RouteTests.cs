using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Routes;

namespace Quarrin.Tests.Game.Model;

public sealed class RouteTests
{
    private static readonly SerializedSplineData Straight = new SerializedSplineData().SetData(
        new SampleCollection([
            .. new[] { 0, 1, 3, 6, 10 }.Select(z => new SplineSample(new(0, 0, z), Vector3.UnitZ, Vector3.UnitY)),
        ]),
        bias: 2
    );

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

    [Theory]
    [InlineData(-1, 2, 10)]
    [InlineData(0.875, 0.125, 7.5f)]
    [InlineData(0.5, 0.625, 1.5f)]
    public void LengthFollowsTheSamples(double from, double to, float length) =>
        Assert.Equal(length, Straight.CalculateLength(from, to), 0.0001);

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
        node.Release();
        AssertWays(busy: false, captured: true);
        node.MarkAsBusy();
        AssertWays(busy: true, captured: false);
        node.Release();
        AssertWays(busy: false, captured: false);

        void AssertWays(bool busy, bool captured) =>
            Assert.Equal(
                [(busy, captured), (busy, captured), (false, false)],
                new[] { segment.ReverseWay, crossed, segment.DirectWay }.Select(way => (way.IsBusy, way.IsCaptured))
            );
    }
}
