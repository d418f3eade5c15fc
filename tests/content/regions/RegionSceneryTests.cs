/*
 * Tests each region's layout together with the scenery built from it, running every test once per
 * region id. Order stages are compared by their triangles, built parts are measured against the
 * train lanes, and the land's height is sampled under pieces and over the whole plan. The camera
 * tests cast rays and positions from the same pose function with the layout's pitch.
 */
using Quarrin.Content.Regions;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Content.Regions;

public sealed class RegionSceneryTests
{
    public static TheoryData<string> Regions => [.. RegionLayout.All.Select(region => region.Id)];

    [Theory, MemberData(nameof(Regions))]
    public void EveryOrderBuildsSomething(string regionId)
    {
        var region = RegionLayout.Of(regionId);
        var scenery = new RegionScenery(region);
        Assert.All(
            region.Orders,
            order =>
            {
                // Some piece must appear exactly at this order's count of finished orders, and the
                // triangle count must change from the stage before. An order's stage therefore
                // needs a previous one.
                Assert.Contains(order.Stage.Site.Pieces, piece => piece.From == order.Stage.FinishedOrders);
                Assert.NotEqual(Triangles(scenery.Stage(order.Stage.Previous!)), Triangles(scenery.Stage(order.Stage)));
            }
        );
    }

    [Theory, MemberData(nameof(Regions))]
    public void NothingStandsOnTheTrack(string regionId)
    {
        var region = RegionLayout.Of(regionId);
        var scenery = new RegionScenery(region);
        // Lane points are grouped by map square, so that a vertex is measured against a few points
        // and not the whole track. A lookup gives an empty sequence for a square without lanes.
        var lanes = region.Track.Roads.SelectMany(road => road.Ways).SelectMany(way => way.Lane()).ToLookup(Square);
        // The shed's partition hides where trains appear, and the rockfall blocks a line that is not laid yet.
        var parts = region
            .Stages.Select(scenery.Stage)
            .Append(scenery.Land())
            .Concat(Enum.GetValues<QualityLevel>().Select(scenery.Trees))
            .SelectMany(node => node.Children)
            .Where(part => part.Name is not ("TrainShed" or "Rockfall"));
        // Vertices are stored in their renderer's own space, so each is moved into the world
        // first. Heights up to 0.2 count as ground and those from 3 up as overhead; between them a
        // vertex less than 1 from a lane point fails.
        var inTheWay =
            from part in parts
            from renderer in part.GetAllInChildren<MeshRenderer>(includeInactive: true)
            from vertex in renderer.Mesh!.CopyVertices()
            let at = Vector3.Transform(vertex.Position, renderer.Node.WorldMatrix)
            where at.Y is > 0.2f and < 3 && lanes[Square(at.OnMap())].Any(lane => Vector2.Distance(lane, at.OnMap()) < 1)
            select $"{part.Name} near {Square(at.OnMap())}";
        Assert.Empty(inTheWay.Distinct());

        // The cast cuts towards zero: 20 gives 16, and both -5 and 5 give 0. Lanes and vertices
        // must share this function, or their keys would not meet.
        static (int, int) Square(Vector2 place) => ((int)(place.X / 8) * 8, (int)(place.Y / 8) * 8);
    }

    [Theory, MemberData(nameof(Regions))]
    public void BoatsFloatAndBuildingsStandOnLevelLand(string regionId)
    {
        var region = RegionLayout.Of(regionId);
        var scenery = new RegionScenery(region);
        Assert.All(
            region.Plan.Sites.SelectMany(site => site.Pieces).Concat(region.Plan.Scenery),
            piece =>
            {
                // Free pieces may stand at any height. Afloat ones need the water's level at their
                // place and the others need height 0, each within 0.3.
                var footing = Landmarks.Named(piece.Model).Footing;
                if (footing != Footing.Free)
                    Assert.Equal(footing == Footing.Afloat ? Waters.Level : 0, scenery.HeightAt(piece.At), 0.3f);
            }
        );
    }

    [Theory, MemberData(nameof(Regions))]
    public void EveryCamerasViewLiesWithinTheBorders(string regionId)
    {
        var region = RegionLayout.Of(regionId);
        Assert.All(
            region.Cameras,
            camera =>
                Assert.All(
                    [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One],
                    (Vector2 corner) =>
                    {
                        var ray = CameraPose
                            .Orbit(camera.At.AtHeight(0), camera.Distance, RegionLayout.CameraPitch)
                            .RayThrough(corner, 16f / 9);
                        // Finds where the ray meets the ground plane Y = 0: from a height of 50
                        // with a Y direction of -0.5 the distance is 100. The ray has to point
                        // downwards for this to lie ahead of the camera.
                        var seen = ray.GetPoint(-ray.Origin.Y / ray.Direction.Y).OnMap();
                        // Clamping leaves a point unchanged only within the borders, so a failure
                        // shows both the point seen and the nearest allowed one.
                        Assert.Equal(Vector2.Clamp(seen, region.Plan.Min, region.Plan.Max), seen);
                    }
                )
        );
    }

    [Theory, MemberData(nameof(Regions))]
    public void TheNearestZoomClearsTheHighestPeak(string regionId)
    {
        var region = RegionLayout.Of(regionId);
        var scenery = new RegionScenery(region);
        // Samples the height at whole units over the plan. The lower bound of 15 below demands a
        // real hill, and the upper one keeps 3 units between the peak and the camera.
        var peak = (
            from x in Enumerable.Range((int)region.Plan.Min.X, (int)(region.Plan.Max.X - region.Plan.Min.X))
            from z in Enumerable.Range((int)region.Plan.Min.Y, (int)(region.Plan.Max.Y - region.Plan.Min.Y))
            select scenery.HeightAt(new(x, z))
        ).Max();
        Assert.InRange(
            peak,
            15,
            CameraPose.Orbit(Vector3.Zero, RegionLayout.NearestDistance, RegionLayout.CameraPitch).Position.Y - 3
        );
    }

    private static int Triangles(Node node) =>
        node.GetAllInChildren<MeshRenderer>(includeInactive: true).Sum(renderer => renderer.Mesh!.TriangleCount);
}
