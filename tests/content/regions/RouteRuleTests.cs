/*
 * Checks the laid-out track of the regions against the rules that trains and the story's orders
 * depend on, reading RegionLayout, the generated route rows and the packaged config rows. Some
 * tests run once per region id taken from Regions, while the others go over all the routes, mines
 * or regions in one pass. The geometry tests compare positions, directions and distances; the
 * progress tests replay the orders in sequence, collecting the laid roads in a set and asking
 * whether a line's roads are already in it. No state is shared between tests, so they can run in
 * any order.
 */
using Quarrin.Content.Configuration;
using Quarrin.Content.Regions;
using Quarrin.Model.Configs;

namespace Quarrin.Tests.Content.Regions;

public sealed class RouteRuleTests
{
    /// <summary>
    /// The least length of plain road that must lead up to a crossing of the two trees, so that a
    /// train waiting there stands clear of the junction behind it.
    /// </summary>
    private const float LongestTrain = 20;

    public static TheoryData<string> Regions => [.. RegionLayout.All.Select(region => region.Id)];

    [Fact]
    public void LanesMeetFromShedToShedAndTrainsStopOnce()
    {
        var rows = RouteAsset.Rows().ToDictionary(row => row.Id);
        Assert.All(
            rows.Values.OfType<RouteInitData>(),
            route =>
            {
                Assert.InRange(Assert.Single(route.NodesData, node => node.IsStopNode).StopPositionValue, 0.1f, 0.8f);
                // A route has to begin, and on the next line end, at least 5 short of the shed's
                // side.
                Assert.InRange(MathF.Abs(Place(route.NodesData[0], 0).At.X), 0, RegionLayout.Shed.Extents.X - 5);
                Assert.InRange(MathF.Abs(Place(route.NodesData[^1], 1).At.X), 0, RegionLayout.Shed.Extents.X - 5);
                Assert.InRange(route.NodesData[0].Spline.Instance.CalculateLength(0, 1), 6, 12);
                // Pairs each node with the one after it; a route of one node gives no pairs and
                // passes.
                foreach (var (before, after) in route.NodesData.Zip(route.NodesData.Skip(1)))
                {
                    // The end of one node must meet the start of the next within 0.02 and point
                    // the same way: a dot product of 0.999 allows a turn of about 2.5 degrees.
                    var (end, start) = (Place(before, 1), Place(after, 0));
                    Assert.True(
                        Vector3.Distance(end.At, start.At) < 0.02f && Vector3.Dot(end.Ahead, start.Ahead) > 0.999f,
                        $"{before.Way.Id} misses {after.Way.Id}"
                    );
                }
            }
        );

        // Passes on the way's direction, so that fraction 0 is where a train enters the node and 1
        // is where it leaves.
        static (Vector3 At, Vector3 Ahead) Place(NodeInitData node, double fraction)
        {
            node.Spline.Instance.GetPositionAndRotation(node.Way.IsInverse, fraction, out var at, out var rotation);
            return (at, Vector3.Transform(Vector3.UnitZ, rotation));
        }
    }

    [Theory, MemberData(nameof(Regions))]
    public void RoadsAreLongEnoughAndCurveGently(string regionId) =>
        Assert.All(
            RegionLayout.Of(regionId).Track.Roads,
            road =>
            {
                Assert.True(road.Length > 2.4f, $"{road.Id} is {road.Length} long");
                // Chord length over the change in unit direction gives the radius of an arc: a
                // quarter circle of radius 10 has a chord of 14.14 and a change of 1.414, so 10. A
                // straight piece divides by zero to infinity, which never wins the minimum.
                var radius = road
                    .Path.Zip(road.Path.Skip(1), (a, b) => Vector2.Distance(a.At, b.At) / Vector2.Distance(a.Forward, b.Forward))
                    .Min();
                Assert.True(radius > 6.5f, $"{road.Id} has a radius of {radius}");
            }
        );

    [Theory, MemberData(nameof(Regions))]
    public void WaysThatTouchBlockEachOtherAndNoTrainBlocksItself(string regionId)
    {
        var region = RegionLayout.Of(regionId);
        var blocks = region
            .Track.Crossings()
            .SelectMany(crossing => crossing.Crossed.Select(crossed => (crossing.Source, crossed)))
            .ToHashSet();
        // Ways that follow each other in a trip share an end, so they touch without having to
        // block each other.
        var follows = region.Trips.SelectMany(trip => trip.Ways.Zip(trip.Ways.Skip(1))).ToHashSet();
        var lanes = region.Track.Roads.SelectMany(road => road.Ways).ToDictionary(way => way, way => way.Lane());
        // Goes through both (a, b) and (b, a), so a block has to be listed from both sides.
        foreach (var (a, b) in lanes.Keys.SelectMany(a => lanes.Keys.Select(b => (a, b))))
        {
            if (
                a != b
                && !follows.Contains((a, b))
                && !follows.Contains((b, a))
                && lanes[a].Any(p => lanes[b].Any(q => Vector2.Distance(p, q) < 1.7f))
            )
                Assert.True(blocks.Contains((a, b)), $"{a.Road.Id} touches {b.Road.Id}");
        }
        Assert.All(
            region.Trips,
            trip => Assert.DoesNotContain(blocks, block => trip.Ways.Contains(block.Source) && trip.Ways.Contains(block.crossed))
        );
    }

    [Theory, MemberData(nameof(Regions))]
    public void TheTwoTreesCrossOnceWithRoomForATrainOnEitherSide(string regionId)
    {
        var region = RegionLayout.Of(regionId);
        // Roads of different trees have lines with a different From; a single crossing therefore
        // gives two roads, one from each tree.
        var crossed = region
            .Track.Crossings()
            .Where(crossing => crossing.Crossed.Any(other => other.Road.Line.From != crossing.Source.Road.Line.From))
            .Select(crossing => crossing.Source.Road)
            .Distinct()
            .ToList();
        Assert.Equal(2, crossed.Count);
        Assert.Equal(2, crossed.Select(road => region.Track.RoadsTo(road.Line.Id).First()).Distinct().Count());
        Assert.All(
            crossed,
            road =>
            {
                // Walks back from the crossing and stops at the first road that is not plain. With
                // plain 12, a junction, plain 9 and plain 11 before it, only 11 + 9 = 20 counts,
                // which just passes.
                var approach = region
                    .Track.RoadsTo(road.Line.Id)
                    .TakeWhile(other => other != road)
                    .Reverse()
                    .TakeWhile(other => other.Kind == RoadKind.Plain);
                Assert.True(approach.Sum(other => other.Length) >= LongestTrain, $"{road.Id} follows a junction too closely");
            }
        );
    }

    [Theory, MemberData(nameof(Regions))]
    public void EverySiteIsReachedJustWhenItsFirstOrderOpens(string regionId)
    {
        var region = RegionLayout.Of(regionId);
        var laid = region.InitialRoads.ToHashSet();
        foreach (var order in region.Orders)
        {
            // Checked before this order's own roads are added, so its site must be reached by the
            // initial roads and those of earlier orders.
            Assert.Subset(laid, region.Track.RoadsTo(order.Stage.Site.Line).ToHashSet());
            // Add returns false for a road already laid, so this fails when two orders, or an
            // order and the start, lay the same one.
            Assert.All(order.Roads, road => Assert.True(laid.Add(road)));
            if (order.OrderId == (region.Plan.TownsReachedBy ?? region.Orders[0].OrderId))
                Assert.All(
                    region.Points.Where(point => point.Kind == MapPointKind.Town),
                    town => Assert.Subset(laid, region.Track.RoadsTo(town.Line).ToHashSet())
                );
        }
        // As no road was added twice, equal counts mean that the orders and the start together lay
        // the whole track.
        Assert.Equal(region.Track.Roads.Count, laid.Count);
        Assert.Empty(region.InitialRoads.Intersect(region.Track.RoadsTo(region.Plan.Sites[^1].Line).TakeLast(1)));
    }

    /// <summary>An event opens every mine of its map at its start; any other mine opens once its required orders are finished.</summary>
    [Fact]
    public void EveryMineIsReachedOnceItOpens()
    {
        var rows = PackagedConfig.Read().Rows.Select(source => source.Row).ToList();
        var eventRegions = rows.OfType<EventRegionConfig>().Select(region => region.Id).ToHashSet();
        var mines = rows.OfType<MiningConfig>().ToList();
        // Keeps the event branch below from going untested if no mine lay in an event region.
        Assert.Contains(mines, mine => eventRegions.Contains(mine.Region.Id));
        Assert.All(
            mines,
            mine =>
            {
                var region = RegionLayout.Of(mine.Region.Id);
                var orders = region.Orders.Select(order => order.OrderId).ToList();
                // The number of orders done when the mine opens, counted up to the latest one
                // required: with orders a, b, c and a and c required, the positions 1 and 3 give
                // 3. No required orders gives 0, leaving just the initial roads.
                var finished = eventRegions.Contains(region.Id)
                    ? 0
                    : mine.RequiredOrders.Select(id => orders.IndexOf(id) + 1).DefaultIfEmpty(0).Max();
                var laid = region.InitialRoads.Concat(region.Orders.Take(finished).SelectMany(order => order.Roads));
                var line = Assert.Single(region.Points, point => point.Id == mine.AppearancePointId).Line;
                Assert.Subset(laid.ToHashSet(), region.Track.RoadsTo(line).ToHashSet());
            }
        );
    }

    [Fact]
    public void TheStorysRowsOpenEveryStageAndRoadOnce()
    {
        var rows = PackagedConfig.Read().Rows.Select(source => source.Row).ToList();
        var orders = rows.OfType<DeliveryConfig>().ToList();
        // Compares sorted lists rather than sets, so a stage opened twice fails as surely as one
        // never opened. OfType drops the orders that open no stage.
        Assert.Equal(
            rows.OfType<DynamicMapContentStageConfig>().Select(stage => stage.Id).Where(id => !id.Contains("_start")).Order(),
            orders.Select(order => order.StageOnFinish).OfType<string>().Order()
        );
        Assert.Equal(
            rows.OfType<DynamicMapContentRoadConfig>().Select(road => road.Id).Order(),
            orders.SelectMany(order => order.RoadsOnFinish).Concat(rows.OfType<InitialConfig>().First().Roads).Order()
        );
    }

    [Fact]
    public void TheFirstTripsAreShort()
    {
        const float speed = 7;
        var trips = RegionLayout.All.SelectMany(region => region.Trips).ToDictionary(trip => trip.PointId);
        // At speed 7, 15 to 30 means a trip length of 105 to 210.
        Assert.All(
            ["coal_mine_point", "Coal_resource", "iron_mine_point", "ny_coal_wharf_point"],
            (string point) => Assert.InRange(trips[point].Length / speed, 15, 30)
        );
    }

    [Fact]
    public void NamesAreUniqueOverAllRegions()
    {
        Assert.Distinct(RegionLayout.All.SelectMany(region => region.Cameras).Select(camera => camera.Name));
        Assert.Distinct(RegionLayout.All.SelectMany(region => region.Points).Select(point => point.Id));
    }
}
