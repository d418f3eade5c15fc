/*
 * Builds route models out of configured nodes and crossings, and answers lookups by route or model
 * id. Init must run before the lookups, which otherwise find nothing. Nodes that name the same way
 * id receive the same RouteSegment from _segments, whichever route they belong to, and
 * EnsureDirection gives that segment one SegmentDirection object for each way of travel.
 */
using Quarrin.Adapters.Trains;
using Quarrin.GameLogicLayer.Features.DynamicMapContent;
using Quarrin.Model.Configs;
using Quarrin.Model.Routes;

namespace Quarrin.Data.Trains;

/// <summary>Turns the route store into routes that share their segments, and with them their occupancy.</summary>
public sealed class AllRoadsDataProvider(IRoutesConfigService configService, IRoutesDataProvider routesDataProvider)
    : IRoadsDataProvider
{
    private readonly List<RouteModel> _routes = [];
    private readonly Dictionary<string, RouteSegment> _segments = [];

    public void Init()
    {
        // Routes already built are kept, so a repeated call neither duplicates them nor replaces
        // segments in use.
        if (_routes.Count > 0)
            return;

        // Direction is part of the key, so a crossing applies only to nodes that travel its way. A
        // lookup gives an empty sequence for an unknown key, which CreateNode takes to mean no
        // crossing.
        var crossings = configService
            .Get<CrossroadInitData>()
            .ToLookup(crossing => (crossing.Source.Id, crossing.Source.IsInverse));
        foreach (var route in configService.Get<RouteInitData>())
        {
            RouteNode[] nodes =
            [
                .. route.NodesData.Select(node => CreateNode(node, [.. crossings[(node.Way.Id, node.Way.IsInverse)]])),
            ];
            _routes.Add(
                new RouteModel(all => Array.TrueForAll(all, node => node.IsBuilt))
                {
                    ModelId = route.ModelId,
                    RouteId = route.RouteId,
                    RouteNodes = nodes,
                    RouteLength = nodes.Sum(node => node.Segment.Length),
                }
            );
        }
    }

    public IReadOnlyList<IRoadTempEntity> GetAllRoutes() => _routes;

    public List<IRoadTempEntity> GetRoutesTo(string routeId) => [.. _routes.Where(route => route.RouteId == routeId)];

    public IRoadTempEntity? GetRouteModel(string modelId) => _routes.Find(route => route.ModelId == modelId);

    private RouteNode CreateNode(NodeInitData node, List<CrossroadInitData> crossings)
    {
        // This call must come first: it creates the segment that the next line reads from the
        // dictionary by key.
        EnsureDirection(node.Way);
        var segment = _segments[node.Way.Id];
        segment.Spline = node.Spline.Instance;
        segment.Length = segment.Spline.CalculateLength(0, 1);

        if (crossings.Count == 0)
            return new RouteNode(
                segment,
                node.Way.IsInverse,
                node.IsStopNode,
                node.StopPositionValue,
                routesDataProvider.Contains
            );

        // A crossed way may lie on a segment that no node has reached yet. It is then created here
        // with only its id and direction, and a node on it fills in the spline and length later.
        List<SegmentDirection> crossed = [.. crossings.SelectMany(crossing => crossing.CrossedWays).Select(EnsureDirection)];
        return new CrossroadRouteNode(
            segment,
            node.Way.IsInverse,
            node.IsStopNode,
            node.StopPositionValue,
            routesDataProvider.Contains,
            crossed
        );
    }

    /// <summary>
    /// Segment and direction are created on first use and reused after that: way A forward and way
    /// A inverse give one segment with two direction objects.
    /// </summary>
    private SegmentDirection EnsureDirection(WayData way)
    {
        if (!_segments.TryGetValue(way.Id, out var segment))
            _segments[way.Id] = segment = new RouteSegment { Id = way.Id };
        return way.IsInverse ? segment.ReverseWay ??= new() : segment.DirectWay ??= new();
    }
}
