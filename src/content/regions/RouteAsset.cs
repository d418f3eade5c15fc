/*
 * Turns each region's track and trips into config rows for the train simulation and packs them
 * into one text asset. Asset takes the prepared asset if there is one and otherwise calls Package,
 * which packs what Rows gathers from RegionLayout.All. RowsOf makes the splines first, since each
 * node of a route points at the spline of its road.
 */
using Quarrin.Content.Configuration;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Content.Regions;

/// <summary>The routes, crossings and road shapes of all regions, as the train simulation reads them.</summary>
public static class RouteAsset
{
    /// <summary>One asset, also when it is first asked for on two threads at once.</summary>
    public static TextAsset Asset =>
        LazyInitializer.EnsureInitialized(ref field, () => PreparedAssets.Find(PreparedAssets.Routes) ?? Package());

    internal static TextAsset Package() => PackagedConfig.Package(Rows());

    public static IEnumerable<BaseConfigData> Rows() => RegionLayout.All.SelectMany(RowsOf);

    private static IEnumerable<BaseConfigData> RowsOf(RegionLayout region)
    {
        // Keyed by road, so that routes over the same road share one spline object. A way must lie
        // on a road that the track lists, or the lookup below throws.
        var splines = region.Track.Roads.ToDictionary(
            road => road,
            road => new SerializedSplineData { Id = $"{road.Id}_spline" }.SetData(road.Spline(), road.Bias)
        );
        var routes = region.Trips.Select(trip => new RouteInitData
        {
            Id = $"{trip.PointId}_route",
            ModelId = $"{trip.PointId}_route",
            RouteId = trip.PointId,
            SceneName = region.Id,
            NodesData =
            [
                .. trip.Ways.Select(way => new NodeInitData
                {
                    Way = Data(way),
                    Spline = splines[way.Road],
                    IsStopNode = way.Road == trip.StopRoad,
                    StopPositionValue = way.Road == trip.StopRoad ? trip.StopFraction : 0,
                }),
            ],
        });
        // An inverse way over road r gives the id r_in_crossing, a forward one r_out_crossing.
        var crossings = region
            .Track.Crossings()
            .Select(crossing => new CrossroadInitData
            {
                Id = $"{crossing.Source.Road.Id}_{(crossing.Source.IsInverse ? "in" : "out")}_crossing",
                Source = Data(crossing.Source),
                CrossedWays = [.. crossing.Crossed.Select(Data)],
            });
        return [.. splines.Values, .. routes, .. crossings];
    }

    private static WayData Data(Way way) => new() { Id = way.Road.Id, IsInverse = way.IsInverse };
}
