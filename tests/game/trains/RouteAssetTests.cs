/*
 * Checks that route data survives being packed into a binary object graph and read back, and that
 * the reader refuses what it should. The first test decodes the packaged Base64 text and compares
 * it with the rows built in code; the second writes its own graph with a class the routes do not
 * use. In both, the list of types given to NrbfReader decides which classes a graph may name.
 */
using Quarrin.Content.Regions;
using Quarrin.Data.Trains;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Configs.Nrbf;

namespace Quarrin.Tests.Game.Trains;

/// <summary>The routes as their packaged object graph carries them.</summary>
public sealed class RouteAssetTests
{
    [Fact]
    public void ThePackagedGraphGivesBackEveryRouteCrossingAndShapeAsItWasWritten()
    {
        BaseConfigData[] rows = [.. RouteAsset.Rows()];
        var read = NrbfReader.Read(Convert.FromBase64String(RouteAsset.Asset.Text), RouteAssetTypes.All);

        // Compares type and id in order, so a missing, extra or moved row fails before any detail
        // is looked at.
        Assert.Equal(
            rows.Select(row => (row.GetType(), row.Id)),
            read.Cast<BaseConfigData>().Select(row => (row.GetType(), row.Id))
        );
        var route = rows.OfType<RouteInitData>().First();
        var again = read.OfType<RouteInitData>().Single(row => row.Id == route.Id);
        // The nodes are projected to plain values because the objects read back are new instances.
        Assert.Equal(
            route.NodesData.Select(node =>
                (node.Way.Id, node.Way.IsInverse, node.Spline.Id, node.IsStopNode, node.StopPositionValue)
            ),
            again.NodesData.Select(node =>
                (node.Way.Id, node.Way.IsInverse, node.Spline.Id, node.IsStopNode, node.StopPositionValue)
            )
        );
        var crossing = rows.OfType<CrossroadInitData>().First();
        Assert.Equal(
            crossing.CrossedWays.Select(way => way.Id),
            read.OfType<CrossroadInitData>().Single(row => row.Id == crossing.Id).CrossedWays.Select(way => way.Id)
        );
        var shape = rows.OfType<SerializedSplineData>().First();
        var shapeAgain = read.OfType<SerializedSplineData>().Single(row => row.Id == shape.Id);
        // Sampling a point at 0.3 tests the shape through its use. The results are compared
        // exactly, so even a small loss in the stored numbers fails.
        shape.GetPositionAndRotation(true, 0.3, out var at, out var facing);
        shapeAgain.GetPositionAndRotation(true, 0.3, out var atAgain, out var facingAgain);
        Assert.Equal((shape.CalculateLength(0, 1), at, facing), (shapeAgain.CalculateLength(0, 1), atAgain, facingAgain));
    }

    [Fact]
    public void AGraphThatNamesAClassOutsideTheRoutesMakesNothingAndFails()
    {
        var bytes = NrbfWriter.Write([
            new WayHolder
            {
                Id = "a",
                Way = new() { Id = "road" },
            },
        ]);

        // The bytes are complete and well formed, so the class missing from the list is the cause,
        // and the message must name it.
        var failure = Assert.Throws<InvalidDataException>(() => NrbfReader.Read(bytes, RouteAssetTypes.All));
        Assert.Contains(typeof(WayHolder).FullName!, failure.Message);
        // Here WayHolder is allowed but half of the bytes are cut off, so the failure comes from
        // the early end and not from the type check.
        Assert.Throws<EndOfStreamException>(() =>
            NrbfReader.Read(bytes[..(bytes.Length / 2)], [.. RouteAssetTypes.All, typeof(WayHolder)])
        );
    }

    /// <summary>
    /// Exists for this test alone: it holds a WayData as route classes do, but is not in
    /// RouteAssetTypes.All.
    /// </summary>
    private sealed class WayHolder : BaseConfigData
    {
        public WayData Way = null!;
    }
}
